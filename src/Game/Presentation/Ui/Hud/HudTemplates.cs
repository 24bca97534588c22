/*
 * Registers factories that build the interface's reusable objects under resource names, so other
 * code can ask for them by name. Register only stores the functions; sprites are taken from the
 * world's atlas when a function runs. A factory builds an object without a parent, attaches its
 * controller and fills in the controller's references, leaving placement and content to whoever
 * asked for it. Slot is also called directly by GameHud for the equipment column, so both kinds of
 * slot share one look.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The templates of the heads-up display: hearts, status icons, slots and item views, the map selector, path dots and the reticle.</summary>
internal static class HudTemplates
{
    public const float SlotSize = 48f;
    /// <summary>
    /// Sorting order of the marks drawn in the world: path dots, reticle and the selector's cursor.
    /// </summary>
    public const int PathOrder = 5;
    private const float IconSize = 30f;

    /// <summary>
    /// The names must equal those used for loading. The heart and status constants are passed
    /// whole, while the others get the "UI/" prefix here.
    /// </summary>
    public static void Register(World world)
    {
        world.resources.RegisterTemplate(PlayerHeartsController.HeartResource, () => Heart(world));
        world.resources.RegisterTemplate(PlayerStatusesController.IconResource, () => StatusIcon(world));
        world.resources.RegisterTemplate("UI/" + InventoryController.SlotTemplate, () => Slot<InventorySlotController>(world, "Slot").gameObject);
        world.resources.RegisterTemplate("UI/" + InventorySlotController.ItemTemplate, Item);
        world.resources.RegisterTemplate("UI/" + MapSelector.TemplateName, () => MapSelectorObject(world));
        world.resources.RegisterTemplate("UI/PathDot", () => WorldMark(world, "PathDot", HudArt.PathDot));
        world.resources.RegisterTemplate("UI/Reticle", () => WorldMark(world, "Reticle", HudArt.Reticle));
    }

    private static GameObject Heart(World world)
    {
        var rect = Box("Heart", null, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(IconSize, IconSize));
        // Starts as a full heart; showing fewer quarters means swapping the sprite.
        AddImage(rect, Color.white, raycastTarget: false).sprite = world.atlas[HudArt.HeartSprite(4)];
        return rect.gameObject;
    }

    private static GameObject StatusIcon(World world)
    {
        var rect = Box("Status Icon", null, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(IconSize, IconSize));
        // Stays a raycast target so the whole square can be tapped; the outline and icon above it
        // let taps through.
        AddImage(rect, new Color(0, 0, 0, 0.35f));
        var controller = rect.gameObject.AddComponent<StatusIconController>();
        AddTapButton(rect).onClick.AddListener(controller.OpenPopup);
        var outline = AddImage(Stretched("Red Outline", rect), Color.white, raycastTarget: false);
        outline.sprite = world.atlas[HudArt.StatusOutline];
        outline.type = ImageType.Sliced;
        // The outline sprite has a solid white middle, which would cover the dark background if
        // the centre were drawn.
        outline.fillCenter = false;
        outline.borderScale = 1f;
        controller.redOutline = outline.gameObject;
        // Added after the outline so that it lies above it, 3 units in from each side. It has no
        // sprite yet.
        AddImage(Rect("Icon", rect, Vector2.Zero, Vector2.One, new Vector2(3, 3), new Vector2(-3, -3)), Color.white, raycastTarget: false);
        var count = Box("Count", rect, new Vector2(1, 0), new Vector2(1, 0), new Vector2(2, -4), new Vector2(24, 14));
        controller.text = AddText(count, "", 12, TextAnchor.LowerRight, TextColor);
        return rect.gameObject;
    }

    /// <summary>A framed place for one item, its shadow behind it; the frame is sliced so its edge stays thin at any size.</summary>
    public static RectTransform Slot<TSlot>(World world, string name) where TSlot : InventorySlotController, new()
    {
        // The pivot is the centre, so callers place a slot by its middle, half a slot size in from
        // the corner.
        var rect = Box(name, null, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(SlotSize, SlotSize));
        // Equal offsets at both corners shift the shadow right and down by 3 without changing its
        // size.
        var shadow = AddImage(Rect("Shadow", rect, Vector2.Zero, Vector2.One, new Vector2(3, -3), new Vector2(3, -3)), Color.white, raycastTarget: false);
        shadow.sprite = world.atlas[HudArt.SlotShadow];
        var frame = AddImage(Stretched("Frame", rect), InventorySlotController.UnusedColor, raycastTarget: false);
        frame.sprite = world.atlas[HudArt.SlotFrame];
        frame.type = ImageType.Sliced;
        frame.borderScale = 1f;
        var slot = rect.gameObject.AddComponent<TSlot>();
        // The controller gets the frame as an image, to recolour it, but the shadow as an object,
        // to switch it on and off.
        slot.image = frame;
        slot.shadow = shadow.gameObject;
        return rect;
    }

    /// <summary>The item in a slot: a button with its picture, the grown plant behind a seed, and its count.</summary>
    private static GameObject Item()
    {
        var rect = Stretched("Item", null);
        // Invisible, but it still catches taps, so the whole slot area works as the button and not
        // just the picture.
        AddImage(rect, Color.clear);
        var controller = rect.gameObject.AddComponent<ItemController>();
        var button = AddTapButton(rect);
        // Created before the item's picture so that it lies behind it, and inset by 4 instead of
        // 6, so in a 48-unit slot it is 40 wide and shows around the 36-unit picture.
        var background = AddImage(Rect("Mature Plant", rect, Vector2.Zero, Vector2.One, new Vector2(4, 4), new Vector2(-4, -4)), new Color(1, 1, 1, 0.45f), raycastTarget: false);
        controller.maturePlantBackground = background;
        controller.itemImage = AddImage(Rect("Image", rect, Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), Color.white, raycastTarget: false);
        // Press effects should fall on the visible picture, not on the transparent image that
        // catches the taps.
        button.targetGraphic = controller.itemImage;
        var count = Box("Stacks", rect, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-2, 1), new Vector2(44, 14));
        controller.stacksText = AddText(count, "", 12, TextAnchor.LowerRight, TextColor);
        return rect.gameObject;
    }

    /// <summary>
    /// The selector: its highlights on a canvas in the world, a keyboard cursor, and a screen canvas of its own with
    /// a hint and the cancel button, since the game's canvas is hidden while the player chooses.
    /// </summary>
    private static GameObject MapSelectorObject(World world)
    {
        var root = new GameObject(MapSelector.TemplateName);
        var controller = root.AddComponent<MapSelectorController>();
        root.AddComponent<MapSelectorKeys>();
        var highlights = new GameObject(MapSelectorController.HighlightsName);
        var highlightsRect = highlights.EnsureRectTransform();
        // With zero size and a corner pivot, the canvas's origin is the object's own position, so
        // a highlight's anchored position reads as a world position relative to the selector.
        highlightsRect.pivot = Vector2.Zero;
        highlightsRect.sizeDelta = Vector2.Zero;
        highlights.transform.SetParent(root.transform, worldPositionStays: false);
        var canvas = highlights.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = EffectTemplates.WorldTextLayer;
        controller.selectHighlightTemplate = Highlight(world);

        var cursor = WorldMark(world, MapSelectorKeys.CursorName, HudArt.SelectCursor);
        cursor.transform.SetParent(root.transform, worldPositionStays: false);
        // Moves the cursor to the same sorting layer as the highlights; its order within the layer
        // stays PathOrder.
        cursor.GetComponent<SpriteRenderer>()!.sortingLayerName = EffectTemplates.WorldTextLayer;

        var controls = new GameObject("Controls");
        // The controls hang under the same root as the highlights and cursor, so destroying or
        // hiding the root takes them all along.
        controls.transform.SetParent(root.transform, worldPositionStays: false);
        var screen = (RectTransform)controls.EnsureRectTransform();
        ScreenCanvas(controls, sortingOrder: 10);
        var hint = Box("Hint", screen, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(620, 34));
        AddImage(hint, new Color(0.08f, 0.07f, 0.1f, 0.8f), raycastTarget: false);
        AddText(Stretched("Text", hint), "Choose a target: tap it, or move with the arrows and press Return", 16, TextAnchor.MiddleCenter, TextColor);
        var cancel = MakeButton(Box("Cancel", screen, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(180, 44)), "Cancel", 18);
        cancel.onClick.AddListener(controller.Cancel);
        return root;
    }

    private static GameObject Highlight(World world)
    {
        // One world unit square with its pivot in the centre: at (3, 2) it covers x from 2.5 to
        // 3.5 and y from 1.5 to 2.5.
        var rect = Box("Highlight", null, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.One);
        AddImage(rect, Color.white).sprite = world.atlas[HudArt.SelectHighlight];
        // No listener is attached here; what a tap does has to be set on the copy, which knows its
        // own cell.
        rect.gameObject.AddComponent<Button>();
        return rect.gameObject;
    }

    /// <summary>
    /// Uses a sprite renderer instead of an interface image, so the mark needs no canvas and is
    /// sorted among the world's sprites.
    /// </summary>
    private static GameObject WorldMark(World world, string name, string sprite)
    {
        var mark = new GameObject(name);
        var renderer = mark.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas[sprite];
        renderer.sortingOrder = PathOrder;
        return mark;
    }
}
