/*
 * Builds the screen once, hidden, and returns the controller that runs it. Build lays a dimmed
 * canvas with a centred panel, then has Switch make one row per setting and BottomButton the two
 * ways out; these and the gear get their colours from Focusable. A press on a row runs
 * SettingsToggle.Flip, whose event reaches a setter of the controller, which stores the setting.
 * The gear sits on the game's own canvas, so it stays when the screen is inactive, and calls the
 * controller's Open.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>The game scene's settings screen, on a canvas over the play field, and the gear button that opens it.</summary>
internal static class SettingsScreenBuilder
{
    public const string CanvasName = "Settings Canvas";
    public const string ScreenName = "Settings";
    public const string OpenButtonName = "Settings Button";
    /// <summary>
    /// From here down each text serves twice, as the object's name and as the words the player
    /// reads, so changing one changes both.
    /// </summary>
    public const string CloseButtonName = "Close";
    public const string BackToTitleButtonName = "Back to title";
    public const string SidePanelSwitch = "Side panel";
    public const string MusicSwitch = "Music";
    public const string SoundEffectsSwitch = "Sound effects";
    public const string RightHandedSwitch = "Right-handed controls";

    private const float RowHeight = 50f;
    /// <summary>
    /// With RowHeight this puts row tops 58 units apart. Four rows end 296 below the panel's top
    /// and the bottom buttons begin at 352; a fifth row would reach 354, so it needs a taller
    /// PanelSize.
    /// </summary>
    private const float RowGap = 8f;
    private static readonly Vector2 PanelSize = new(440, 420);
    private static readonly Color RowColor = new(0.2f, 0.19f, 0.23f);
    private static readonly Color FocusColor = new(0.52f, 0.47f, 0.24f);

    public static SettingsController Build(Scene scene, RectTransform gameCanvas)
    {
        var canvas = SceneParts.Canvas(scene, CanvasName, sortingOrder: 5);
        var screen = Stretched(ScreenName, canvas);
        // Modal like a popup: the play field, the d-pad and the keyboard's play leave it alone while it shows.
        screen.gameObject.tag = PopupController.Tag;
        // Fills the canvas and keeps raycastTarget at its default of true, so a press beside the
        // panel lands on this dark layer.
        AddImage(screen, new Color(0, 0, 0, 0.55f));
        // Added before the rows, since each Switch takes one of the controller's setters as its
        // reaction.
        var controller = screen.gameObject.AddComponent<SettingsController>();
        var panel = Box("Panel", screen, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, PanelSize);
        AddImage(panel, PanelColor);
        AddText(Rect("Title", panel, new Vector2(0, 1), Vector2.One, new Vector2(0, -56), new Vector2(0, -14)), "Settings", 28, TextAnchor.MiddleCenter, TextColor);

        controller.sidePanelToggle = Switch(panel, 0, SidePanelSwitch, controller.SetSidePanel);
        controller.musicToggle = Switch(panel, 1, MusicSwitch, controller.SetMusic);
        controller.soundEffectsToggle = Switch(panel, 2, SoundEffectsSwitch, controller.SetSoundEffects);
        controller.righthandedToggle = Switch(panel, 3, RightHandedSwitch, controller.SetRighthanded);
        var close = BottomButton(panel, CloseButtonName, -1);
        close.onClick.AddListener(controller.Close);
        var backToTitle = BottomButton(panel, BackToTitleButtonName, 1);
        backToTitle.onClick.AddListener(controller.BackToTitle);
        // Keeps the rows' order from top to bottom, because the keyboard steps through focusOrder
        // by index and Open starts at index 0. With six entries, Up from the first gives (0 - 1 +
        // 6) % 6 = 5, the last button. A new switch needs a place here too, or the keys pass it
        // by.
        SettingsToggle[] switches = [controller.sidePanelToggle, controller.musicToggle, controller.soundEffectsToggle, controller.righthandedToggle];
        controller.focusOrder.AddRange(switches.Select(s => s.gameObject));
        controller.focusOrder.Add(close.gameObject);
        controller.focusOrder.Add(backToTitle.gameObject);
        screen.gameObject.SetActive(false);

        OpenButton(gameCanvas).onClick.AddListener(controller.Open);
        return controller;
    }

    /// <summary>One row: the switch's name on the left, its state and its track on the right; the whole row flips it.</summary>
    private static SettingsToggle Switch(RectTransform panel, int index, string label, Action<bool> onChanged)
    {
        // The offset counts down from the panel's top: row 0 starts at -72, row 3 at -72 - 3 * 58
        // = -246. A width of 440 - 48 = 392 leaves 24 on either side.
        var row = Box(label, panel, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -72 - index * (RowHeight + RowGap)), new Vector2(PanelSize.X - 48, RowHeight));
        var button = Focusable(row, RowColor);
        AddText(Rect("Label", row, Vector2.Zero, Vector2.One, new Vector2(16, 0), new Vector2(-140, 0)), label, 20, TextAnchor.MiddleLeft, TextColor).raycastTarget = false;
        // Measured from the row's right edge, the state spans -130 to -80 and the track -70 to
        // -14, while the label stops at -140, so the three never overlap.
        var state = AddText(Rect("State", row, new Vector2(1, 0), Vector2.One, new Vector2(-130, 0), new Vector2(-80, 0)), "", 18, TextAnchor.MiddleRight, QuietTextColor);
        state.raycastTarget = false;
        var track = Box("Track", row, new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(56, 26));
        // Anchor and pivot both sit at the track's right end, the "on" position.
        // SettingsToggle.Show moves both to the left end for "off", so at position zero the knob
        // stays flush and travels 56 - 26 = 30 units.
        var knob = Box("Knob", track, new Vector2(1, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(26, 26));
        AddImage(knob, TextColor, raycastTarget: false);
        var toggle = row.gameObject.AddComponent<SettingsToggle>();
        toggle.track = AddImage(track, SettingsToggle.OnColor, raycastTarget: false);
        toggle.knob = knob;
        toggle.stateLabel = state;
        // Comes after the three parts are assigned, because Show skips those that are null; it
        // also fills the empty state text.
        toggle.SetIsOnWithoutNotify(true);
        button.onClick.AddListener(toggle.Flip);
        toggle.onValueChanged += onChanged;
        return toggle;
    }

    /// <summary>Close to the left of the middle, back to title to the right.</summary>
    private static Button BottomButton(RectTransform panel, string label, int side)
    {
        // The pivot is the edge nearest the middle: side -1 puts the right edge at -8, side 1 the
        // left edge at 8, which leaves a gap of 16.
        var rect = Box(label, panel, new Vector2(0.5f, 0), new Vector2(side < 0 ? 1 : 0, 0), new Vector2(side * 8, 22), new Vector2(180, 46));
        var button = Focusable(rect, ButtonColor);
        AddText(Stretched("Text", rect), label, 20, TextAnchor.MiddleCenter, TextColor).raycastTarget = false;
        return button;
    }

    /// <summary>A gear in the top-right corner, first in the keyboard's order so that one Tab reaches it.</summary>
    private static Button OpenButton(RectTransform gameCanvas)
    {
        var rect = Box(OpenButtonName, gameCanvas, Vector2.One, Vector2.One, new Vector2(-10, -30), new Vector2(44, 44));
        var button = Focusable(rect, new Color(0.2f, 0.22f, 0.2f, 0.75f));
        AddImage(Rect("Gear", rect, Vector2.Zero, Vector2.One, new Vector2(6, 6), new Vector2(-6, -6)), Color.white, raycastTarget: false).sprite = gameCanvas.world.atlas["settings"];
        rect.SetAsFirstSibling();
        return button;
    }

    /// <summary>A button whose plain white image takes its look from the button's state, so the focus shows clearly.</summary>
    private static Button Focusable(RectTransform rect, Color normal)
    {
        var image = AddImage(rect, Color.white);
        var button = AddTapButton(rect);
        button.targetGraphic = image;
        button.normalColor = normal;
        button.highlightedColor = Color.Lerp(normal, Color.white, 0.12f);
        // The same for every button, whatever its normal colour, so the selection the controller
        // sets looks alike on rows and buttons.
        button.selectedColor = FocusColor;
        button.pressedColor = Color.Lerp(normal, Color.black, 0.3f);
        return button;
    }
}
