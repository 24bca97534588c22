/*
 * Drives the settings screen through a real window, turning the four switches off by mouse and on
 * again by keyboard, then returns to the title and checks the saved run. After each flip the
 * stored text is compared with a list of expected values, and after each full round the switches'
 * colours are read from the screen. The d-pad's side shows that the right-handed setting also
 * takes effect in the game. The steps share one screen and one keyboard focus, so adding or
 * dropping a key press shifts the ones after it.
 */
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class SettingsInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Click = TimeSpan.FromMilliseconds(100);
    /// <summary>
    /// The order is relied on throughout: the same index picks a switch here, its value in the
    /// expected list, its field in the stored text and its argument to AssertSwitchesShown.
    /// </summary>
    private static readonly string[] Switches = [SettingsScreenBuilder.SidePanelSwitch, SettingsScreenBuilder.MusicSwitch, SettingsScreenBuilder.SoundEffectsSwitch, SettingsScreenBuilder.RightHandedSwitch];

    [WindowFact]
    public void Every_switch_flips_by_mouse_and_by_keyboard_is_stored_and_shown_and_back_to_title_saves_the_run()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        game.PressKey("Return");
        game.Until(() => GameModelController.main?.CurrentFloorController != null, Patience, "the game scene");
        game.Seconds(1.5);
        game.Screenshot("settings-game-right-handed.png");
        AssertDPadDrawnOn(game, right: true);

        game.Press(CentreOf(game.world.Find("Canvas/" + SettingsScreenBuilder.OpenButtonName)!), Click);
        var screen = game.world.Find(SettingsScreenBuilder.CanvasName + "/" + SettingsScreenBuilder.ScreenName)!;
        game.Seconds(0.3);
        game.Screenshot("settings-open.png");
        // Opening the screen must not write anything; the key appears in storage only after a
        // first flip.
        Assert.False(data.Reread().HasKey(Settings.Key));
        AssertSwitchesShown(game, screen, true, true, true, true);

        var expected = new List<bool> { true, true, true, true };
        for (var i = 0; i < Switches.Length; i++)
        {
            game.Press(CentreOf(Row(screen, Switches[i])), Click);
            // Only one entry changes per pass, so the check also catches a click that touches a
            // neighbour: after the second pass the values are false, false, true, true.
            expected[i] = false;
            AssertStored(game, data, expected);
        }
        game.Seconds(0.3);
        game.Screenshot("settings-all-off-by-mouse.png");
        AssertSwitchesShown(game, screen, false, false, false, false);

        game.Press(CentreOf(screen.transform.Find("Panel/" + SettingsScreenBuilder.CloseButtonName)!), Click);
        game.Until(() => !screen.activeSelf, Patience, "the settings screen to close");
        game.Seconds(0.3);
        game.Screenshot("settings-game-left-handed.png");
        AssertDPadDrawnOn(game, right: false);

        // The gear is first in the keyboard's order.
        game.PressKey("Tab");
        game.PressKey("Return");
        game.Until(() => screen.activeSelf, Patience, "the settings screen to open by keyboard");
        // The first switch has the focus when the screen opens by keyboard, so its move is empty.
        // Down and Tab each go one switch on, and Return and space each flip, so the four rows
        // cover both ways of moving and both ways of flipping.
        foreach (var (move, flip, index) in new[] { ("", "Return", 0), ("Down", "space", 1), ("Tab", "Return", 2), ("Down", "space", 3) })
        {
            if (move != "")
            {
                game.PressKey(move);
            }
            game.PressKey(flip);
            expected[index] = true;
            AssertStored(game, data, expected);
        }
        game.Seconds(0.3);
        game.Screenshot("settings-all-on-by-keyboard.png");
        AssertSwitchesShown(game, screen, true, true, true, true);

        game.PressKey("Escape");
        game.Until(() => !screen.activeSelf, Patience, "Escape to close the settings screen");
        game.Seconds(0.3);
        // Escape also opens the information card during play, so this checks that the press which
        // closed the settings was not used a second time.
        Assert.Null(game.world.FindWithTag(PopupController.Tag));
        AssertDPadDrawnOn(game, right: true);

        // Noted before leaving the game, to be compared with the position in the save that going
        // back to the title writes.
        var player = GameModel.main!.player!.pos;
        game.PressKey("Tab");
        game.PressKey("Return");
        game.Until(() => screen.activeSelf, Patience, "the settings screen to open again");
        // Moving up from the first switch reaches the button that leads back to the title, which
        // Return then presses.
        game.PressKey("Up");
        game.PressKey("Return");
        game.Until(() => game.world.activeScene.name == IntroScene.Name, Patience, "the title");
        game.Seconds(0.5);
        game.Screenshot("settings-back-at-title.png");
        Assert.NotNull(game.world.Find("Canvas/" + Intro.ContinueButton));
        Assert.Equal(player, Serializer.LoadSave0(useBackup: false).player!.pos);
        Assert.Empty(log.exceptions);
    }

    private static Transform Row(GameObject screen, string name) => screen.transform.Find("Panel/" + name)!;

    private static void AssertStored(GameWindow game, TestData data, List<bool> expected)
    {
        // Gives the input two frames to be handled and written before storage is read again.
        game.Frames(2);
        // The text is compared whole, so the fields' names and order matter as well as their
        // values. Lower is needed because C# writes a bool as "True", where JSON has "true".
        var json = $"{{\"showSidePanel\":{Lower(expected[0])},\"music\":{Lower(expected[1])},\"sfx\":{Lower(expected[2])},\"rightHanded\":{Lower(expected[3])}}}";
        Assert.Equal(json, data.Reread().GetString(Settings.Key));

        static string Lower(bool value) => value ? "true" : "false";
    }

    /// <summary>Each switch's track is drawn green when on and grey when off.</summary>
    private static void AssertSwitchesShown(GameWindow game, GameObject screen, params bool[] on)
    {
        for (var i = 0; i < Switches.Length; i++)
        {
            var seen = game.PixelAt(CentreOf(Row(screen, Switches[i]).Find("Track")!));
            // Green must lead both other channels by more than 30: (60, 180, 90) reads as on, an
            // even grey such as (120, 120, 120) as off.
            var green = seen.g > seen.r + 30 && seen.g > seen.b + 30;
            Assert.True(green == on[i], $"{Switches[i]}: expected it drawn {(on[i] ? "on" : "off")}, saw {seen}");
        }
    }

    /// <summary>The d-pad's stop mark, pale in the middle of the pad, on the side the layout puts it.</summary>
    private static void AssertDPadDrawnOn(GameWindow game, bool right)
    {
        var pad = CentreOf(game.world.Find(GameScene.DPadName)!.transform);
        // The comparison binds tighter than the equality, so this asks whether "the pad is in the
        // right half" agrees with the expected side.
        Assert.True(pad.X > GameWindow.Width / 2 == right, $"the d-pad is at {pad}");
        // The same spot on the other side, at 160 for a pad at 800 in a window 960 wide. Checking
        // that it is not pale guards against a pad drawn on both sides or a background pale
        // everywhere.
        var mirrored = new Vector2(GameWindow.Width - pad.X, pad.Y);
        Assert.True(IsPale(game.PixelAt(pad)), $"expected the d-pad's stop mark at {pad}, saw {game.PixelAt(pad)}");
        Assert.False(IsPale(game.PixelAt(mirrored)), $"expected no d-pad at {mirrored}, saw {game.PixelAt(mirrored)}");

        static bool IsPale(Color32 c) => c.r > 200 && c.g > 200 && c.b > 180;
    }

    /// <summary>The middle of an interface rectangle as a window pixel, rows from the top.</summary>
    private static Vector2 CentreOf(GameObject element) => CentreOf(element.transform);

    private static Vector2 CentreOf(Transform element)
    {
        var rect = (RectTransform)element;
        // rect.center is measured from the pivot, so adding it to the position finds the middle
        // wherever the pivot lies. A position of (100, 50) with a centre of (20, 10) gives (120,
        // 60), which is row 580 in a window 640 high.
        var centre = new Vector2(rect.position.X, rect.position.Y) + rect.rect.center;
        return new Vector2(centre.X, GameWindow.Height - centre.Y);
    }
}
