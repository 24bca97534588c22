using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>
/// Makes the harvest card as tall as what it shows, in rows from the top: the name, the picture (with the growth
/// text beside it once grown), the growth text under the picture while the plant grows, the harvest slots. The
/// picture and the text keep the places the popup gives them about their anchors, which this moves to their rows.
/// A window too small for the card shows it smaller.
/// </summary>
internal sealed class PlantCardLayout : Behaviour
{
    public const float Padding = 14f;
    public const float NameHeight = 34f;
    public const float PictureSize = 96f;
    private const float Gap = 10f;

    public PlantUIController popup = null!;
    public RectTransform card = null!;
    public RectTransform picture = null!;
    public Text info = null!;
    public RectTransform harvests = null!;

    protected override void LateUpdate()
    {
        var top = Padding + NameHeight + Gap;
        var pictureRow = top + PictureSize / 2;
        top += PictureSize;
        var infoAt = pictureRow;
        if (popup.isGrowing)
        {
            var lines = info.preferredSize.Y;
            infoAt = top + Gap + lines / 2;
            top += Gap + lines;
        }
        if (harvests.gameObject.activeSelf)
        {
            harvests.anchoredPosition = new Vector2(harvests.anchoredPosition.X, -(top + Gap));
            top += Gap + harvests.gameObject.GetComponent<GridLayoutGroup>()!.preferredSize.Y;
        }
        var height = top + Padding;
        card.sizeDelta = card.sizeDelta with { Y = height };
        AnchorAt(picture, pictureRow, height);
        AnchorAt(info.rectTransform, infoAt, height);
        FitToWindow(height);
    }

    /// <summary>A part's anchor on the card's centre line, at the distance below the card's top.</summary>
    private static void AnchorAt(RectTransform part, float fromTop, float height) =>
        part.anchorMin = part.anchorMax = new Vector2(0.5f, 1 - fromTop / height);

    private void FitToWindow(float height)
    {
        var window = ((RectTransform)transform).rect;
        var scale = MathF.Min(1f, MathF.Min((window.width - 2 * CardLayout.ScreenMargin) / card.sizeDelta.X, (window.height - 2 * CardLayout.ScreenMargin) / height));
        card.localScale = new Vector3(scale, scale, 1);
    }
}
