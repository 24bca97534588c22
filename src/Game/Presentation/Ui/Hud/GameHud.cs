/*
 * Builds the widgets of the in-game canvas in code when Build is called. Build runs one helper per
 * widget; a helper typically makes a rectangle at a fixed offset from a canvas edge, adds images
 * and text, attaches the controller that will drive them and hands it the parts it has to change.
 * The offsets are set by hand, so neighbours along an edge are kept apart by arithmetic. Sprites
 * are read from the atlas of the canvas's world during building, so that atlas must be filled
 * first. Equipment and Backpack must run before the keyboard component is wired, because it needs
 * the slot holders they return.
 */
using System.Numerics;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>
/// The heads-up display of the game scene: hearts, water, statuses and the side panel down the left; depth,
/// equipment with its wear bars and the backpack down the right; enemies left, the turn timeline and the
/// boss's bar along the top; the red flash over everything; and the path preview in the world.
/// </summary>
internal static class GameHud
{
    public const string EquipmentName = "Equipment";
    private const float Margin = 12f;
    /// <summary>
    /// Distance from one slot's edge to the same edge of the next: 48 + 6 = 54. The equipment
    /// column, the wear bars and the backpack grid all reckon with it, so they stay in step when
    /// the slot size changes.
    /// </summary>
    private const float SlotStep = HudTemplates.SlotSize + 6f;
    // A tall, narrow backpack beside the equipment leaves the player's cell and its neighbours in view.
    private const int BackpackColumns = 3;
    private static readonly Color PanelShade = new(0.08f, 0.07f, 0.1f, 0.7f);

    /// <summary>
    /// The path preview becomes a scene object of its own, not a child of the canvas, so hiding the
    /// canvas does not by itself hide the preview.
    /// </summary>
    public static void Build(Scene scene, RectTransform canvas)
    {
        scene.Create(FollowPathUI.ObjectName).AddComponent<FollowPathUI>();
        DamageFlash(canvas);
        Hearts(canvas);
        Water(canvas);
        Statuses(canvas);
        SidePanel(canvas);
        Depth(canvas);
        EnemiesLeftCounter(canvas);
        Timeline(canvas);
        BossBar(canvas);
        var equipment = Equipment(canvas);
        var (toggle, slots) = Backpack(canvas);
        // The keys work on both the equipment and the backpack, so their component sits on the
        // canvas and is filled once both exist. The cursor is created last, which makes it the
        // last child of the canvas and puts it above the slots it marks.
        var keys = canvas.gameObject.AddComponent<InventoryKeys>();
        keys.backpack = toggle;
        keys.backpackSlots = slots;
        keys.equipmentSlots = equipment;
        keys.cursorMark = SlotCursor(canvas);
    }

    /// <summary>
    /// Anchor and pivot are both the top-left corner and y points up, so offsets are negative. The
    /// hearts start at -10 and are 30 high, ending at -40; the water starts at -44, 4 units below
    /// them.
    /// </summary>
    private static RectTransform TopLeft(string name, Transform parent, float y, Vector2 size) =>
        Box(name, parent, new Vector2(0, 1), new Vector2(0, 1), new Vector2(Margin, y), size);

    /// <summary>
    /// The pivot is the top-right corner, so a wider box grows to the left, and the margin is
    /// negated to move inwards from the right edge.
    /// </summary>
    private static RectTransform TopRight(string name, Transform parent, float y, Vector2 size) =>
        Box(name, parent, Vector2.One, Vector2.One, new Vector2(-Margin, y), size);

    /// <summary>
    /// The pivot's x of 0.5 keeps the box centred whatever its width, which the timeline relies on
    /// because its width is computed.
    /// </summary>
    private static RectTransform TopCentre(string name, Transform parent, float y, Vector2 size) =>
        Box(name, parent, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, y), size);

    /// <summary>
    /// Turning off control of the cross size lets the children keep their own height; the layout
    /// only places them side by side.
    /// </summary>
    private static HorizontalLayoutGroup Row(RectTransform rect, float spacing)
    {
        var row = rect.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = spacing;
        row.controlCrossSize = false;
        return row;
    }

    private static void Hearts(RectTransform canvas)
    {
        var hearts = TopLeft(PlayerHeartsController.ObjectName, canvas, -10, new Vector2(400, 30));
        Row(hearts, 2);
        var controller = hearts.gameObject.AddComponent<PlayerHeartsController>();
        // The array index is the number of filled quarters, 0 for an empty heart up to 4 for a
        // full one. The range must match the sprites that HudArt.AddTo draws.
        controller.sprites = Enumerable.Range(0, 5).Select(q => canvas.world.atlas[HudArt.HeartSprite(q)]).ToArray();
    }

    private static void Water(RectTransform canvas)
    {
        var water = TopLeft(WaterIndicatorController.ObjectName, canvas, -44, new Vector2(90, 28));
        // This image stays a raycast target, unlike the droplet, so a tap anywhere on the box
        // reaches the button added below.
        AddImage(water, PanelShade);
        var droplet = Box(WaterIndicatorController.DropletName, water, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(24, 24));
        AddImage(droplet, Color.white, raycastTarget: false).sprite = canvas.world.atlas["water_0"];
        var label = AddText(Rect("Text", water, Vector2.Zero, Vector2.One, new Vector2(30, 0), new Vector2(-4, 0)), "0", 18, TextAnchor.MiddleLeft, new Color(0.6f, 0.8f, 1f));
        var controller = water.gameObject.AddComponent<WaterIndicatorController>();
        controller.text = label;
        AddTapButton(water).onClick.AddListener(controller.HandleClicked);
    }

    /// <summary>
    /// The row starts empty and its controller fills it. It spans -78 to -108, which leaves 8 units
    /// before the side panel at -116.
    /// </summary>
    private static void Statuses(RectTransform canvas)
    {
        var statuses = TopLeft(PlayerStatusesController.ObjectName, canvas, -78, new Vector2(400, 30));
        Row(statuses, 4);
        statuses.gameObject.AddComponent<PlayerStatusesController>();
    }

    /// <summary>Three groups under headings; the creatures' group also keeps the inactive button template.</summary>
    private static void SidePanel(RectTransform canvas)
    {
        var panel = TopLeft(SidePanelController.ObjectName, canvas, -116, new Vector2(170, 300));
        var column = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 6;
        var controller = panel.gameObject.AddComponent<SidePanelController>();
        controller.creaturesContainer = Group(panel, "Creatures");
        controller.grassesContainer = Group(panel, "Grasses");
        controller.othersContainer = Group(panel, "Others");
        // The template is a child of the creatures' group, after its heading, so code that walks
        // or empties that group has to allow for both.
        var template = Box("Entry", controller.creaturesContainer, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(170, 24));
        AddImage(template, PanelShade);
        AddTapButton(template);
        AddText(Rect("Text", template, Vector2.Zero, Vector2.One, new Vector2(8, 0), new Vector2(-4, 0)), "", 15, TextAnchor.MiddleLeft, TextColor);
        // Switched off only after it is fully built; a copy of an inactive template must be
        // activated before it shows.
        template.gameObject.SetActive(false);
        controller.buttonTemplate = template.gameObject;
    }

    /// <summary>
    /// The heading is the group's first child, so even a group without entries is not childless.
    /// The 24 units of height are a starting size; the fitter is there to let the height follow the
    /// content.
    /// </summary>
    private static Transform Group(RectTransform panel, string heading)
    {
        var group = Box(heading, panel, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(170, 24));
        var column = group.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 2;
        group.gameObject.AddComponent<ContentSizeFitter>();
        AddText(Box("Heading", group, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(170, 20)), heading, 13, TextAnchor.LowerLeft, QuietTextColor);
        return group;
    }

    private static void Depth(RectTransform canvas)
    {
        // Left of the settings button in the corner.
        var depth = TopRight(DepthTextController.ObjectName, canvas, -28, new Vector2(120, 44));
        // Overrides the x that TopRight set from the margin: the box now spans 70 to 190 units
        // from the right edge, leaving the corner free.
        depth.anchoredPosition = new Vector2(-70, -28);
        AddImage(depth, PanelShade);
        AddText(Rect("Text", depth, Vector2.Zero, Vector2.One, new Vector2(6, 2), new Vector2(-8, -2)), "", 16, TextAnchor.MiddleRight, TextColor);
        var controller = depth.gameObject.AddComponent<DepthTextController>();
        AddTapButton(depth).onClick.AddListener(controller.ShowPopup);
    }

    private static void EnemiesLeftCounter(RectTransform canvas)
    {
        var counter = TopCentre(EnemiesLeft.ObjectName, canvas, -10, new Vector2(220, 28));
        AddImage(counter, PanelShade, raycastTarget: false);
        AddText(Stretched("Text", counter), "", 16, TextAnchor.MiddleCenter, TextColor);
        counter.gameObject.AddComponent<EnemiesLeft>();
    }

    /// <summary>
    /// The player sits at the left end; each unit of game time is 100 units to the right. The creatures' markers
    /// hang in the band above the line, the marks of the player's costs sit in a row below it.
    /// </summary>
    private static void Timeline(RectTransform canvas)
    {
        const float edge = 12f, pad = 2f, markSize = 16f, markerSize = 22f;
        // Height of the line above the strip's bottom: 2 + 16 + 2 = 20, just enough for the row of
        // cost marks with padding on both sides.
        const float lineAt = pad + markSize + pad;
        var width = TurnManagerController.UnitsPerTime * TurnManagerController.Horizon + 2 * edge;
        // Adds up from the bottom: 20 below the line, 2 for the line, 2 of padding, 22 for a
        // marker, the room for stacked markers and 2 of padding, so 48 + StackDepth. A new row
        // must be added here too.
        var height = lineAt + 2 + pad + markerSize + TurnManagerController.StackDepth + pad;
        var strip = TopCentre(TurnManagerController.ObjectName, canvas, -44, new Vector2(width, height));
        AddImage(strip, PanelShade, raycastTarget: false);
        var line = Rect("Line", strip, new Vector2(0, 0), new Vector2(1, 0), new Vector2(edge, lineAt), new Vector2(-edge, lineAt + 2));
        AddImage(line, QuietTextColor, raycastTarget: false);
        // A rectangle of no width, set in by the edge, whose x = 0 is the player's end of the
        // line. Its children can therefore use time multiplied by UnitsPerTime directly as their
        // x.
        var axis = Rect("Axis", strip, new Vector2(0, 0), new Vector2(0, 1), new Vector2(edge, 0), new Vector2(edge, 0));
        var controller = axis.gameObject.AddComponent<TurnManagerController>();
        // Limits for the centre of a mark, measured from the axis. The lower one is 8 - 12 = -4,
        // which is 8 units inside the strip, so a 16-unit mark just touches the left border; the
        // upper one does the same on the right.
        controller.marksFrom = markSize / 2 - edge;
        controller.marksTo = width - edge - markSize / 2;
        // The marks all start at x = 0 on the axis, on top of one another, and their pivot is
        // centred so that their x is the middle of the picture.
        foreach (var (name, sprite) in new[] { ("Attack", HudArt.MarkAttack), ("Move", HudArt.MarkMove), ("Wait", HudArt.MarkWait) })
        {
            var mark = Box(name, axis, new Vector2(0, 0), new Vector2(0.5f, 0), new Vector2(0, pad), new Vector2(markSize, markSize));
            AddImage(mark, Color.white, raycastTarget: false).sprite = canvas.world.atlas[sprite];
        }
        // Anchored to the top of the axis, so markers hang down from the strip's upper edge, while
        // the cost marks are anchored to its bottom.
        var marker = Box("Marker", axis, new Vector2(0, 1), new Vector2(0.5f, 1), new Vector2(0, -pad), new Vector2(markerSize, markerSize));
        AddImage(Box("Creature", marker, new Vector2(0.5f, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(markerSize, markerSize)), Color.white, raycastTarget: false);
        marker.gameObject.SetActive(false);
        controller.markerTemplate = marker.gameObject;
    }

    /// <summary>
    /// The timeline starts at -44 and is 48 + StackDepth high, so it ends at -92 - StackDepth. The
    /// bar at -112 stays clear of it only while StackDepth is below 20.
    /// </summary>
    private static void BossBar(RectTransform canvas)
    {
        var bar = TopCentre(BossHPController.ObjectName, canvas, -112, new Vector2(320, 36));
        AddImage(bar, PanelShade, raycastTarget: false);
        var controller = bar.gameObject.AddComponent<BossHPController>();
        controller.bossName = AddText(Rect("Name", bar, new Vector2(0, 0.5f), Vector2.One, new Vector2(8, 0), new Vector2(-8, -1)), "", 14, TextAnchor.MiddleLeft, TextColor);
        // The lower half holds the bar and the upper half the texts. Name and hit points share the
        // same rectangle there, aligned to opposite sides, so a very long name would run into the
        // numbers.
        var back = Rect("Bar", bar, Vector2.Zero, new Vector2(1, 0.5f), new Vector2(6, 4), new Vector2(-6, 0));
        AddImage(back, new Color(0.25f, 0.08f, 0.08f), raycastTarget: false);
        controller.barFilled = AddImage(Stretched("Filled", back), new Color(0.85f, 0.2f, 0.2f), raycastTarget: false);
        // A filled image is cut off rather than squeezed, and the left origin makes the bar empty
        // from the right.
        controller.barFilled.type = ImageType.Filled;
        controller.barFilled.fillOrigin = FillOrigin.Left;
        controller.hpText = AddText(Rect("HP", bar, new Vector2(0, 0.5f), Vector2.One, new Vector2(8, 0), new Vector2(-8, -1)), "", 14, TextAnchor.MiddleRight, TextColor);
        var animator = bar.gameObject.AddComponent<Animator>();
        // No transition leads to the AnimateIn state, so it has to be played by name from outside.
        // It stretches the bar's height from a tenth to full size, does not loop, and tells the
        // controller when it is done.
        animator.controller = new AnimatorController()
            .AddState("Shown", new AnimationClip("Shown", []))
            .AddState(BossHPController.AnimateIn, new AnimationClip(BossHPController.AnimateIn, [], loop: false)
            {
                length = 0.5f,
                animate = (shown, t) => shown.transform.localScale = new Vector3(1, Common.Easing.CubicOut(0.1f, 1f, t), 1),
                onEnd = shown => shown.GetComponent<BossHPController>()?.AnimationDone(),
            });
        controller.animator = animator;
    }

    /// <summary>A column of the five worn places, each with its wear bar to its left.</summary>
    private static Transform Equipment(RectTransform canvas)
    {
        // Five steps of 54 give a height of 270. The count is written out here, so another
        // equipment slot needs a taller panel and a lower backpack button.
        var panel = TopRight(EquipmentName, canvas, -84, new Vector2(HudTemplates.SlotSize, SlotStep * 5));
        // The empty places are drawn faintly: the world must not show through them.
        AddImage(Rect("Backing", panel, Vector2.Zero, Vector2.One, new Vector2(-3, -3), new Vector2(3, 3)), PanelColor.WithAlpha(1f), raycastTarget: false);
        // The slots get a holder of their own, apart from the backing and the wear bars, so that
        // the children of the returned transform are the slots alone.
        var slots = Stretched("Slots", panel);
        slots.gameObject.AddComponent<EquipmentController>();
        foreach (var slot in Enum.GetValues<EquipmentSlot>())
        {
            var place = HudTemplates.Slot<EquipmentSlotController>(canvas.world, slot.ToString());
            place.transform.SetParent(slots, worldPositionStays: false);
            // The enum's number is the place in the column, so the values must run from 0 without
            // gaps. The slot's pivot is its centre: value 2 gives y = -24 - 108 = -132.
            place.anchoredPosition = new Vector2(HudTemplates.SlotSize / 2, -HudTemplates.SlotSize / 2 - SlotStep * (int)slot);
            var placeholder = AddImage(Rect("Placeholder", place, Vector2.Zero, Vector2.One, new Vector2(8, 8), new Vector2(-8, -8)), Color.white, raycastTarget: false);
            placeholder.sprite = canvas.world.atlas[HudArt.PlaceholderSprite(slot)];
            var controller = place.gameObject.GetComponent<EquipmentSlotController>()!;
            controller.slot = slot;
            // The controller gets the whole object, not the image, so the placeholder can be
            // switched on and off.
            controller.placeholder = placeholder.gameObject;
            DurabilityBar(panel, slot);
        }
        return slots;
    }

    private static void DurabilityBar(RectTransform panel, EquipmentSlot slot)
    {
        // The pivot is the middle of the right side, so the bar ends 6 units left of the panel and
        // its y equals the centre of the slot with the same number.
        var holder = Box("Durability " + slot, panel, new Vector2(0, 1), new Vector2(1, 0.5f), new Vector2(-6, -SlotStep * (int)slot - HudTemplates.SlotSize / 2), new Vector2(80, 16));
        AddImage(holder, new Color(0, 0, 0, 0.5f), raycastTarget: false);
        var fill = AddImage(Stretched("Bar", holder), Color.white, raycastTarget: false);
        fill.type = ImageType.Filled;
        var bar = holder.gameObject.AddComponent<DurabilityBarController>();
        bar.slot = slot;
        bar.bar = fill;
        bar.text = AddText(Stretched("Text", holder), "", 12, TextAnchor.MiddleCenter, TextColor);
    }

    /// <summary>The backpack button under the equipment, and the backpack panel beside it (hidden at first).</summary>
    private static (PlayerBackpackController toggle, Transform slots) Backpack(RectTransform canvas)
    {
        // The column starts at -84 and is 270 high; 6 more units of gap put the button at -360.
        var button = TopRight(PlayerBackpackController.ToggleName, canvas, -84 - SlotStep * 5 - 6, new Vector2(HudTemplates.SlotSize, HudTemplates.SlotSize));
        AddImage(button, ButtonColor);
        AddImage(Rect("Icon", button, Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), Color.white, raycastTarget: false).sprite =
            canvas.world.atlas[HudArt.Backpack];
        AddText(Box("Key", button, new Vector2(0, 0), new Vector2(0, 0), new Vector2(3, 1), new Vector2(14, 14)), "I", 11, TextAnchor.LowerLeft, QuietTextColor);
        // The toggle sits on the button, not in the container it hides, so it stays active while
        // the backpack is closed.
        var toggle = button.gameObject.AddComponent<PlayerBackpackController>();
        AddTapButton(button).onClick.AddListener(toggle.ToggleInventory);

        var rows = 5;
        // Gives 174 by 316. After the insets of the slots area, 162 by 272 remain, enough for
        // three columns (156) and five rows (264) with their gaps.
        var size = new Vector2(SlotStep * BackpackColumns + 12, SlotStep * rows + 46);
        var container = TopRight(PlayerBackpackController.ContainerName, canvas, -84, size);
        // Moves the panel left past the equipment and its wear bars. Those reach 12 + 48 + 86 =
        // 146 units from the right edge and the panel begins at 160, leaving 14 between them.
        container.anchoredPosition = new Vector2(-Margin - HudTemplates.SlotSize - 100, -84);
        AddImage(container, PanelColor);
        AddText(Box("Title", container, new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -6), new Vector2(size.X - 20, 22)), "Backpack", 16, TextAnchor.MiddleLeft, QuietTextColor);
        var slots = Rect("Slots", container, Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -38));
        var grid = slots.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(HudTemplates.SlotSize, HudTemplates.SlotSize);
        // Spacing is the gap alone, 54 - 48 = 6, since the grid adds the cell size itself.
        grid.cellSpacing = new Vector2(SlotStep - HudTemplates.SlotSize, SlotStep - HudTemplates.SlotSize);
        grid.columns = BackpackColumns;
        slots.gameObject.AddComponent<InventoryController>();
        toggle.inventoryContainer = container.gameObject;
        container.gameObject.SetActive(false);
        return (toggle, slots);
    }

    /// <summary>
    /// At 56 units it stands out 4 beyond a slot on each side. Its pivot is the centre, so it can
    /// be placed straight on a slot's centre.
    /// </summary>
    private static RectTransform SlotCursor(RectTransform canvas)
    {
        var cursor = Box("Slot Cursor", canvas, new Vector2(0, 0), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(HudTemplates.SlotSize + 8, HudTemplates.SlotSize + 8));
        AddImage(cursor, Color.white, raycastTarget: false).sprite = canvas.world.atlas[HudArt.SelectCursor];
        cursor.gameObject.SetActive(false);
        return cursor;
    }

    private static void DamageFlash(RectTransform canvas)
    {
        // It covers the whole canvas, so it must not be a raycast target or it would take the taps
        // meant for the widgets.
        var flash = AddImage(Stretched("Damage Flash", canvas), new Color(0.9f, 0.05f, 0.05f, 0f), raycastTarget: false);
        var animator = flash.gameObject.AddComponent<Animator>();
        // The null source lets a hit interrupt any state. The hit fades from 0.45 to 0 and goes on
        // to Idle, from where the low-health flag, if still set, leads to the pulse again. That
        // pulse swings between 0.04 and 0.20 around 0.12, and starts and ends at 0.12, so it loops
        // without a jump.
        animator.controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Idle", []) { animate = (shown, _) => Alpha(shown, 0f) })
            .AddState(DamageFlashController.HitTrigger, new AnimationClip(DamageFlashController.HitTrigger, [], loop: false) { length = 0.45f, animate = (shown, t) => Alpha(shown, 0.45f * (1 - t)) })
            .AddState("Low HP", new AnimationClip("Low HP", []) { length = 1.2f, animate = (shown, t) => Alpha(shown, 0.12f + 0.08f * MathF.Sin(MathF.Tau * t)) })
            .AddTransition(new AnimatorTransition(null, DamageFlashController.HitTrigger, trigger: DamageFlashController.HitTrigger))
            .AddTransition(new AnimatorTransition(DamageFlashController.HitTrigger, "Idle"))
            .AddTransition(new AnimatorTransition("Idle", "Low HP", flag: DamageFlashController.LowHpFlag))
            .AddTransition(new AnimatorTransition("Low HP", "Idle", flag: DamageFlashController.LowHpFlag, flagValue: false));
        flash.gameObject.AddComponent<DamageFlashController>().animator = animator;
    }

    /// <summary>
    /// Changes the opacity and keeps the red as it was set; an object without an image is left
    /// alone.
    /// </summary>
    private static void Alpha(GameObject shown, float alpha)
    {
        if (shown.GetComponent<Image>() is { } image)
        {
            image.color = image.color.WithAlpha(alpha);
        }
    }
}
