/*
 * Builds the interface templates in code and registers each under a "UI/" name. Register hands
 * over the builder methods, and Popup is the largest: it assembles the card's object tree and
 * wires the parts into CardLayout and PopupController. Other classes find these parts by object
 * name or component type, so renaming or re-nesting one here means changing those lookups too.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>The interface templates: the popup card, its buttons, the message line, pictures and floating texts.</summary>
internal static class UiTemplates
{
    /// <summary>
    /// Used for both the button template and the grid cells of the popup, so the two agree.
    /// </summary>
    private static readonly Vector2 ActionButtonSize = new(140, 36);

    public static void Register(World world)
    {
        // Code that asks TemplateCache.UI for a template gives the name without the "UI/" prefix,
        // as in "Popup" or "Message".
        world.resources.RegisterTemplate("UI/Popup", Popup);
        world.resources.RegisterTemplate("UI/Action Button", ActionButton);
        world.resources.RegisterTemplate("UI/Message", Message);
        world.resources.RegisterTemplate("UI/Entity Image", EntityImage);
        world.resources.RegisterTemplate("UI/Sprite Fly", SpriteFly);
        world.resources.RegisterTemplate("UI/WorldText", () => EffectTemplates.FloatingText("WorldText", EffectTemplates.OverheadTextSize, 1.2f));
        world.resources.RegisterTemplate("UI/Equipment On Player", EquipmentOnPlayer);
    }

    private static GameObject Popup()
    {
        var root = Stretched("Popup", null);
        // CoversOpenCards, PopupKeys and PopupArrowKeys find open cards by this tag.
        root.gameObject.tag = PopupController.Tag;
        AddImage(root, new Color(0, 0, 0, 0.45f));
        var popup = root.gameObject.AddComponent<PopupController>();
        root.gameObject.AddComponent<CoversOpenCards>();
        var layout = root.gameObject.AddComponent<CardLayout>();
        // The size is only a start: CardLayout sets the width to fit the window and the height to
        // fit the contents.
        var frame = Box("Frame", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardLayout.Width, CardLayout.Width));
        AddImage(frame, CardColor);
        layout.frame = frame;
        // The card's layout places its parts every frame; they are made here stretched over it.
        layout.picture = Stretched("Sprite Container", frame);
        layout.title = Stretched("Title", frame);
        AddText(layout.title, "", 22, TextAnchor.UpperLeft, TextColor);
        // A strip along the title's bottom edge, reaching CategoryHeight below it. As a child of
        // the title it is hidden with it, and CardLayout adds its height to the header only when
        // it has text.
        layout.category = AddText(Rect("Category", layout.title, Vector2.Zero, new Vector2(1, 0), new Vector2(0, -CardLayout.CategoryHeight), Vector2.Zero), "", 14, TextAnchor.UpperLeft, QuietTextColor);
        layout.rule = Stretched("Bottom Decorater Positioner", frame);
        AddImage(layout.rule, QuietTextColor, raycastTarget: false);
        layout.stats = AddText(Stretched("Stats", frame), "", 16, TextAnchor.UpperLeft, TextColor);
        layout.flavor = AddText(Stretched("Flavor Text", frame), "", 14, TextAnchor.UpperLeft, new Color(0.66f, 0.8f, 0.62f));
        layout.actions = Stretched("Actions", frame);
        var buttons = layout.actions.gameObject.AddComponent<GridLayoutGroup>();
        buttons.cellSize = ActionButtonSize;
        // At full width the card has 480 - 2 * 16 = 448 for buttons. Three take 3 * 140 + 2 * 8 =
        // 436 and fit in one row, while a fourth would need 584 and wraps.
        buttons.cellSpacing = new Vector2(8, 8);
        layout.error = Stretched("Error", frame);
        AddImage(layout.error, new Color(0.35f, 0.08f, 0.08f, 0.9f), raycastTarget: false);
        var viewport = Stretched("Viewport", layout.error);
        // CardLayout caps the error box at 200 high, and this mask cuts off the text that runs
        // past it.
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Stretched("Content", viewport);
        // The 4 above and below match CardLayout's ErrorInset, which it adds twice to the text's
        // height. PopupController.SetErrorText reaches this label as "Viewport/Content/Text", so
        // the three names must stay.
        layout.errorText = AddText(Rect("Text", content, Vector2.Zero, Vector2.One, new Vector2(6, 4), new Vector2(-6, -4)), "", 14, TextAnchor.UpperLeft, new Color(1f, 0.8f, 0.75f));
        popup.errorContainer = layout.error.gameObject;
        // Set 8 in from the top right corner and 28 wide, it takes 36 of the 44 that CardLayout
        // keeps free to the right of the title.
        var close = MakeButton(Box("Close", frame, Vector2.One, Vector2.One, new Vector2(-8, -8), new Vector2(28, 28)), "x", 18);
        close.onClick.AddListener(popup.Close);
        return root.gameObject;
    }

    private static GameObject ActionButton()
    {
        var rect = Box("Action Button", null, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, ActionButtonSize);
        // The label starts empty, and Popups.MakeButton fills it in for each copy.
        MakeButton(rect, "", 16);
        return rect.gameObject;
    }

    private static GameObject Message()
    {
        // Above the action button at the bottom, between the d-pad and the joystick's area, clear of every panel's heading.
        var rect = Box("Message", null, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 134), new Vector2(460, 40));
        AddImage(rect, new Color(0.08f, 0.07f, 0.1f, 0.85f), raycastTarget: false);
        AddText(Rect("Label", rect, Vector2.Zero, Vector2.One, new Vector2(10, 0), new Vector2(-10, 0)), "", 18, TextAnchor.MiddleCenter, TextColor);
        return rect.gameObject;
    }

    private static GameObject EntityImage()
    {
        var rect = Box("Entity Image", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(Popups.PictureSize, Popups.PictureSize));
        // The image sits on a child of the root, where EntityCard finds it with
        // GetComponentInChildren to set sprite and tint.
        AddImage(Stretched("Image", rect), Color.white, raycastTarget: false);
        return rect.gameObject;
    }

    private static GameObject SpriteFly()
    {
        var rect = Box("Sprite Fly", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        AddImage(rect, Color.white, raycastTarget: false);
        rect.gameObject.AddComponent<SpriteFlyAnimation>();
        return rect.gameObject;
    }

    private static GameObject EquipmentOnPlayer()
    {
        var item = new GameObject("Equipment On Player");
        item.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
        var renderer = item.AddComponent<SpriteRenderer>();
        // The drawing order comes from EntityTemplates, so equipment is layered by the same
        // constants as the entity views.
        renderer.sortingOrder = EntityTemplates.EquipmentOrder;
        return item;
    }
}
