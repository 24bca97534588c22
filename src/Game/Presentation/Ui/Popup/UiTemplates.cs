using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>The interface templates: the popup card, its buttons, the message line, pictures and floating texts.</summary>
internal static class UiTemplates
{
    private static readonly Vector2 FrameSize = new(480, 380);

    public static void Register(World world)
    {
        world.resources.RegisterTemplate("UI/Popup", Popup);
        world.resources.RegisterTemplate("UI/Action Button", ActionButton);
        world.resources.RegisterTemplate("UI/Message", Message);
        world.resources.RegisterTemplate("UI/Entity Image", EntityImage);
        world.resources.RegisterTemplate("UI/Sprite Fly", SpriteFly);
        world.resources.RegisterTemplate("UI/WorldText", () => EffectTemplates.FloatingText("WorldText", 0.4f, new Vector3(0, 0.8f, 0), 1.2f));
        world.resources.RegisterTemplate("UI/Equipment On Player", EquipmentOnPlayer);
    }

    private static GameObject Popup()
    {
        var root = Stretched("Popup", null);
        root.gameObject.tag = PopupController.Tag;
        AddImage(root, new Color(0, 0, 0, 0.45f));
        var popup = root.gameObject.AddComponent<PopupController>();
        var frame = Box("Frame", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, FrameSize);
        AddImage(frame, PanelColor);
        Box("Sprite Container", frame, new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -16), new Vector2(Popups.PictureSize, Popups.PictureSize));
        var title = Rect("Title", frame, new Vector2(0, 1), new Vector2(1, 1), new Vector2(76, -44), new Vector2(-44, -14));
        AddText(title, "", 22, TextAnchor.UpperLeft, TextColor);
        AddText(Rect("Category", title, Vector2.Zero, new Vector2(1, 0), new Vector2(0, -20), Vector2.Zero), "", 14, TextAnchor.UpperLeft, QuietTextColor);
        AddImage(Rect("Bottom Decorater Positioner", frame, new Vector2(0, 1), new Vector2(1, 1), new Vector2(16, -76), new Vector2(-16, -74)), QuietTextColor, raycastTarget: false);
        AddText(Rect("Stats", frame, Vector2.Zero, Vector2.One, new Vector2(16, 150), new Vector2(-16, -84)), "", 16, TextAnchor.UpperLeft, TextColor);
        AddText(Rect("Flavor Text", frame, Vector2.Zero, new Vector2(1, 0), new Vector2(16, 56), new Vector2(-16, 100)), "", 14, TextAnchor.UpperLeft, new Color(0.66f, 0.8f, 0.62f));
        var actions = Rect("Actions", frame, Vector2.Zero, new Vector2(1, 0), new Vector2(16, 12), new Vector2(-16, 48));
        var row = actions.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8;
        var error = Rect("Error", frame, Vector2.Zero, new Vector2(1, 0), new Vector2(16, 104), new Vector2(-16, 146));
        AddImage(error, new Color(0.35f, 0.08f, 0.08f, 0.9f), raycastTarget: false);
        var content = Stretched("Content", Stretched("Viewport", error));
        AddText(Rect("Text", content, Vector2.Zero, Vector2.One, new Vector2(6, 4), new Vector2(-6, -4)), "", 14, TextAnchor.UpperLeft, new Color(1f, 0.8f, 0.75f));
        popup.errorContainer = error.gameObject;
        var close = MakeButton(Box("Close", frame, Vector2.One, Vector2.One, new Vector2(-8, -8), new Vector2(28, 28)), "x", 18);
        close.onClick.AddListener(popup.Close);
        return root.gameObject;
    }

    private static GameObject ActionButton()
    {
        var rect = Box("Action Button", null, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(140, 36));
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
        renderer.sortingOrder = EntityTemplates.EquipmentOrder;
        return item;
    }
}
