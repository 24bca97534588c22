/*
 * Builds the harvest popup's tree of objects and registers it under the name PlantController
 * opens. Build hands the parts to PlantUIController and PlantCardLayout through their public
 * fields, and both rely on these being filled. Several places and sizes here are just a start: the
 * layout sets the card's height and the rows, and the controller fills in texts, picture and
 * slots. The controller finds a slot's parts by the names "Inventory" and "HarvestButton", so
 * those must change in both classes together.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>
/// The "Plant UI" interface template: a dimmed backdrop named "Overlay" and a card with the plant's name,
/// picture and growth, and one slot per harvest option (its items and a "Harvest" button), at most four.
/// </summary>
internal static class PlantPopupTemplate
{
    /// <summary>
    /// The controller fills the slots that exist and makes no more, so a fifth harvest option would
    /// not be shown.
    /// </summary>
    public const int Slots = 4;
    private const float CardWidth = 600f;
    private static readonly Vector2 SlotSize = new(560, 85);

    public static void Register(World world) => world.resources.RegisterTemplate("UI/" + PlantController.PopupTemplate, Build);

    private static GameObject Build()
    {
        var root = Stretched(PlantController.PopupTemplate, null);
        root.gameObject.tag = PopupController.Tag;
        var popup = root.gameObject.AddComponent<PlantUIController>();
        root.gameObject.AddComponent<CoversOpenCards>();
        // The controller knows a tap on the backdrop by this object's name, hence the shared
        // constant.
        var backdrop = AddImage(Stretched(PlantUIController.Backdrop, root), Color.white);
        backdrop.gameObject.AddComponent<SetColorOnStart>().image = backdrop;
        backdrop.gameObject.GetComponent<SetColorOnStart>()!.color = new Color(0, 0, 0, 0.5f);
        // The width lasts, but the height is replaced in PlantCardLayout's LateUpdate.
        var card = Box("Card", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardWidth));
        AddImage(card, CardColor);
        popup.uiName = AddText(Box("Name", card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -PlantCardLayout.Padding), new Vector2(560, PlantCardLayout.NameHeight)), "", 24, TextAnchor.MiddleCenter, TextColor);
        // The layout moves the anchors of the picture and the text to their rows; the popup moves them about those.
        var picture = Box("Picture", card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(-200, 0), new Vector2(PlantCardLayout.PictureSize, PlantCardLayout.PictureSize));
        popup.image = AddImage(picture, Color.white, raycastTarget: false);
        // These offsets set the text beside the picture: the picture, 96 wide about -200, ends at
        // -152, and the text, 380 wide about 70, begins at -120. For a growing plant the
        // controller sets both to the centre line and the layout stacks them.
        popup.uiInfo = AddText(Box("Info", card, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(70, 0), new Vector2(380, 80)), "", 18, TextAnchor.MiddleCenter, QuietTextColor);
        var harvests = Harvests(card);
        popup.harvests = harvests.gameObject;
        var layout = root.gameObject.AddComponent<PlantCardLayout>();
        (layout.popup, layout.card, layout.picture, layout.info, layout.harvests) = (popup, card, picture, popup.uiInfo, harvests);
        // Hangs just below the card, from 4 to 30 under its bottom edge, and stays hidden until
        // the controller shows it on the tutorial floor.
        var extras = Box("Tutorial", card, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(560, 26));
        AddText(extras, "In the tutorial, take the first harvest.", 16, TextAnchor.MiddleCenter, TextColor);
        extras.gameObject.SetActive(false);
        popup.tutorialExtras = extras.gameObject;
        return root.gameObject;
    }

    private static RectTransform Harvests(RectTransform card)
    {
        // Four slots of 85 with three gaps of 8 need 364, which fits in 380. The card's height is
        // reckoned from the grid's preferred size, not from this box.
        var harvests = Box("Harvests", card, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(SlotSize.X, 380));
        var grid = harvests.gameObject.AddComponent<GridLayoutGroup>();
        grid.columns = 1;
        grid.cellSize = SlotSize;
        grid.cellSpacing = new Vector2(0, 8);
        for (var i = 0; i < Slots; i++)
        {
            // The controller matches slots to options by their order as children, not by the
            // number in the name.
            var slot = Box("Harvest " + i, harvests, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, SlotSize);
            AddImage(slot, new Color(0.16f, 0.15f, 0.19f), raycastTarget: false);
            // The right inset of 180 keeps the items clear of the button, which takes 150 and a
            // margin of 12; in a slot 560 wide, 368 are left for the items.
            var items = Rect("Inventory", slot, Vector2.Zero, Vector2.One, new Vector2(12, 8), new Vector2(-180, -8));
            var row = items.gameObject.AddComponent<HorizontalLayoutGroup>();
            row.spacing = 6;
            row.controlCrossSize = false;
            items.gameObject.AddComponent<InventoryController>().trimExcess = true;
            MakeButton(Box("HarvestButton", slot, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-12, 0), new Vector2(150, 44)), "Harvest", 18);
        }
        // Hidden until there are options to show; while it is inactive the layout leaves it out of
        // the card's height.
        harvests.gameObject.SetActive(false);
        return harvests;
    }
}
