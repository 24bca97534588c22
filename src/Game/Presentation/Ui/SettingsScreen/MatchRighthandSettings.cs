using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>
/// Moves an interface element between its placement in the scene, the left-handed one, and the placement of
/// its target, the right-handed one, as the handedness switch says.
/// </summary>
internal sealed class MatchRighthandSettings : Behaviour
{
    public RectTransform? target;
    public RectTransform? rectTransform;
    public StoredRectTransform? lefthand;
    public StoredRectTransform? righthand;

    /// <summary>Gives the element a right-handed placement that mirrors its own across the screen's middle.</summary>
    public static MatchRighthandSettings AddMirrored(RectTransform element)
    {
        var mirror = UiFactory.Box(element.gameObject.name + " Right-Handed", element.parent, element.anchorMin, element.pivot, element.anchoredPosition, element.sizeDelta);
        mirror.anchorMin = Mirrored(element.anchorMax);
        mirror.anchorMax = Mirrored(element.anchorMin);
        mirror.pivot = Mirrored(element.pivot);
        mirror.anchoredPosition = element.anchoredPosition with { X = -element.anchoredPosition.X };
        mirror.localScale = element.localScale;
        var match = element.gameObject.AddComponent<MatchRighthandSettings>();
        match.target = mirror;
        return match;
    }

    private static Vector2 Mirrored(Vector2 fraction) => fraction with { X = 1 - fraction.X };

    protected override void Awake()
    {
        rectTransform = (RectTransform)transform;
        lefthand = new StoredRectTransform(rectTransform);
        righthand = target == null ? lefthand : new StoredRectTransform(target);
        Settings.OnChanged += HandleSettingsChanged;
    }

    protected override void Start() => HandleSettingsChanged();

    protected override void OnDestroy() => Settings.OnChanged -= HandleSettingsChanged;

    private void HandleSettingsChanged()
    {
        if (rectTransform != null)
        {
            (Settings.main.rightHanded ? righthand : lefthand)?.Apply(rectTransform);
        }
    }
}
