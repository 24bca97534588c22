using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

using Cavebloom.Engine.UI.Layout;
namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>
/// Stacks the parts of a popup's card from the top (picture and title, rule, text, error, flavour, buttons),
/// skipping those it does not show, and makes the card as tall as what it holds. Runs late in every frame,
/// as an item's stats change while its card is open.
/// </summary>
internal sealed class CardLayout : Behaviour
{
    public const float Width = 480f;
    public const float CategoryHeight = 20f;

    /// <summary>Room kept on each side of a card in a window too small for it.</summary>
    public const float ScreenMargin = 12f;
    private const float Padding = 16f;
    private const float Gap = 10f;
    private const float TitleHeight = 30f;
    private const float PictureGap = 12f;
    private const float RuleHeight = 2f;
    private const float ErrorInset = 4f;
    private const float MaxErrorHeight = 200f;
    private const float CloseButtonSpace = 44f;

    public RectTransform frame = null!;
    public RectTransform picture = null!;
    public RectTransform title = null!;
    public Text category = null!;
    public RectTransform rule = null!;
    public Text stats = null!;
    public RectTransform error = null!;
    public Text errorText = null!;
    public Text flavor = null!;
    public RectTransform actions = null!;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        var width = MathF.Min(Width, ((RectTransform)transform).rect.width - 2 * ScreenMargin);
        // The width first: it is what wraps the texts that are measured below.
        frame.sizeDelta = frame.sizeDelta with { X = width };
        var top = Padding + Header(width);
        if (title.gameObject.activeSelf)
        {
            top = Place(rule, top + Gap / 2, RuleHeight, Padding);
        }
        top = PlaceText(stats, top);
        if (error.gameObject.activeSelf)
        {
            top = Place(error, top + Gap, MathF.Min(HeightOf(errorText, error) + 2 * ErrorInset, MaxErrorHeight), Padding);
        }
        top = PlaceText(flavor, top);
        if (actions.gameObject.activeSelf && actions.childCount > 0)
        {
            // As many rows of buttons as the card's width needs.
            WidthFirst(actions);
            top = Place(actions, top + Gap, actions.gameObject.GetComponent<GridLayoutGroup>()!.preferredSize.Y, Padding);
        }
        frame.sizeDelta = frame.sizeDelta with { Y = top + Padding };
    }

    /// <summary>The picture at the top left with the title beside it; returns the height of that row.</summary>
    private float Header(float width)
    {
        var hasPicture = picture.gameObject.activeSelf;
        var pictureSize = hasPicture ? Popups.PictureSize : 0f;
        if (hasPicture)
        {
            Place(picture, Padding, pictureSize, Padding, width - Padding - pictureSize);
        }
        if (!title.gameObject.activeSelf)
        {
            return pictureSize;
        }
        var titleLeft = hasPicture ? Padding + pictureSize + PictureGap : Padding;
        Place(title, Padding, TitleHeight, titleLeft, CloseButtonSpace);
        var titleBlock = TitleHeight + (category.text.Length > 0 ? CategoryHeight : 0f);
        return MathF.Max(pictureSize, titleBlock);
    }

    /// <summary>A text under the parts above it, as tall as its lines; an empty text takes no room.</summary>
    private float PlaceText(Text text, float top)
    {
        var rect = text.rectTransform;
        if (text.text.Length == 0)
        {
            rect.gameObject.SetActive(false);
            return top;
        }
        rect.gameObject.SetActive(true);
        return Place(rect, top + Gap, HeightOf(text, rect), Padding);
    }

    /// <summary>The height of a text's lines once the part that holds it has the card's width, which wraps them.</summary>
    private static float HeightOf(Text text, RectTransform part)
    {
        WidthFirst(part);
        return text.preferredSize.Y;
    }

    private static void WidthFirst(RectTransform part) => Place(part, 0f, 0f, Padding);

    /// <summary>Puts a part's top edge at the distance below the card's top; returns the distance to its bottom.</summary>
    private static float Place(RectTransform part, float top, float height, float left, float right = Padding)
    {
        part.anchorMin = new Vector2(0, 1);
        part.anchorMax = new Vector2(1, 1);
        part.pivot = new Vector2(0.5f, 1);
        part.offsetMin = new Vector2(left, -top - height);
        part.offsetMax = new Vector2(-right, -top);
        return top + height;
    }
}
