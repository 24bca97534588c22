using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI.Layout;

/// <summary>Sizes its rectangle to what its layout group or text needs, such as a scroll view's content.</summary>
public sealed class ContentSizeFitter : Behaviour
{
    public bool fitWidth;
    public bool fitHeight = true;

    internal override bool needsRectTransform => true;

    internal void Fit()
    {
        var preferred = GetComponent<LayoutGroup>()?.preferredSize ?? GetComponent<Text>()?.preferredSize;
        if (preferred is not { } size)
        {
            return;
        }
        var rect = (RectTransform)transform;
        rect.sizeDelta = new System.Numerics.Vector2(fitWidth ? size.X : rect.sizeDelta.X, fitHeight ? size.Y : rect.sizeDelta.Y);
    }

    internal override void OnJoinWorld(World world) => world.ui.fitters.Add(this);
    internal override void OnLeaveWorld(World world) => world.ui.fitters.Remove(this);
}
