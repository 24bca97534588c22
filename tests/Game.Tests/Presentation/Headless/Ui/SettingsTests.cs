/*
 * Checks that a change of settings reaches the stored preferences, the listeners and what it
 * governs in the running game: the side panel, the sound and the layout of the controls. Tests
 * either call Settings directly or press the gear with Open, pick a toggle with Switch and submit
 * it with Press. Settings.main and Settings.OnChanged are static, so a test that adds a handler
 * takes it off again in a finally block, and TestData is made before anything reads the settings.
 * The last tests leave for the title, once with a save that works and once with one that cannot.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class SettingsTests
{
    /// <summary>
    /// The stored form of the defaults, which the damaged-value test edits to get its expected
    /// text. It is compared as a string, so names and order must match what is written.
    /// </summary>
    private const string DefaultJson = "{\"showSidePanel\":true,\"music\":true,\"sfx\":true,\"rightHanded\":true}";
    private static readonly string[] Room = ["#######", "#..@..#", "#######"];

    [Fact]
    public void A_change_is_stored_at_once_as_json_announced_and_read_back_by_the_next_start()
    {
        using var data = new TestData();
        var announced = new List<Settings>();
        // A named function, because the same handler is needed again to unsubscribe; a second
        // lambda would not match the first.
        void Record() => announced.Add(Settings.main);
        Settings.OnChanged += Record;
        try
        {
            Assert.Equal(Settings.Default, Settings.main);
            // Reading the defaults must not store them, so the key is still absent before the
            // first change.
            Assert.False(data.preferences.HasKey(Settings.Key));

            Settings.Update(s => s with { music = false });
            Settings.Update(s => s with { rightHanded = false });

            Assert.Equal("{\"showSidePanel\":true,\"music\":false,\"sfx\":true,\"rightHanded\":false}", data.Reread().GetString(Settings.Key));
            // Two updates give two announcements, and the second holds both changes because each
            // update starts from the settings then in force. Record reads Settings.main inside the
            // event, so the new value must be in place before listeners are called.
            Assert.Equal([Settings.Default with { music = false }, Settings.Default with { music = false, rightHanded = false }], announced);
            // Plays the next start: with the reread preferences put in place, Settings.main has to
            // agree with the stored text.
            GamePreferences.current = data.Reread();
            Assert.Equal(Settings.Default with { music = false, rightHanded = false }, Settings.main);
        }
        finally
        {
            Settings.OnChanged -= Record;
        }
    }

    /// <summary>
    /// The cases run from text that is not JSON at all to valid JSON of the wrong shape or type,
    /// such as a string where music needs a boolean.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("null")]
    [InlineData("[true]")]
    [InlineData("{\"music\":\"off\"}")]
    [InlineData("")]
    public void A_damaged_stored_value_is_logged_and_the_defaults_apply_until_a_change_overwrites_it(string stored)
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        // Put in place before Settings.main is first read, so that loading meets the damaged
        // value.
        data.preferences.SetString(Settings.Key, stored);

        Assert.Equal(Settings.Default, Settings.main);
        Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message.Contains("settings"));
        // Falling back to the defaults leaves the damaged text as it was; only the update below
        // replaces it.
        Assert.Equal(stored, data.preferences.GetString(Settings.Key));

        Settings.Update(s => s with { sfx = false });
        // The change is applied to the defaults, so the whole object is written with sfx alone
        // turned to false.
        Assert.Equal(DefaultJson.Replace("\"sfx\":true", "\"sfx\":false"), data.Reread().GetString(Settings.Key));
    }

    [Fact]
    public void Opening_the_screen_shows_each_setting_and_writes_nothing_and_escape_closes_it_without_a_popup()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make(Room));
        // With save off the settings change in memory only. The store stays empty, and the checks
        // for key and file below can show that opening the screen wrote nothing.
        Settings.Set(Settings.Default with { music = false, showSidePanel = false }, save: false);

        var screen = Open(game);
        // The expected values follow the order of the names: side panel and music were switched
        // off above, sound effects and right-handed keep their default of true.
        Assert.Equal([false, false, true, true], new[] { SettingsScreenBuilder.SidePanelSwitch, SettingsScreenBuilder.MusicSwitch, SettingsScreenBuilder.SoundEffectsSwitch, SettingsScreenBuilder.RightHandedSwitch }
            .Select(name => Switch(screen, name).isOn));
        Assert.Equal("Off", screen.transform.Find("Panel/" + SettingsScreenBuilder.MusicSwitch + "/State")!.gameObject.GetComponent<Text>()!.text);
        Assert.False(data.preferences.HasKey(Settings.Key));
        Assert.False(File.Exists(data.preferences.FilePath));

        game.Tap(Key.Escape);
        Assert.False(screen.activeSelf);
        Assert.Empty(game.world.FindObjectsWithTag(PopupController.Tag));
        // No focus may stay behind on a control of the closed screen.
        Assert.Null(game.world.events.selected);
    }

    [Fact]
    public void The_keyboard_goes_round_the_screen_and_return_or_space_flips_the_focused_switch()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var start = model.player!.pos;
        var screen = Open(game);

        // Down and Enter turn off the music, then Tab and Space turn off the sound effects, so
        // both ways of moving and both ways of flipping are used once.
        game.Tap(Key.Down);
        game.Tap(Key.Enter);
        game.Tap(Key.Tab);
        game.Tap(Key.Space);
        Assert.Equal(Settings.Default with { music = false, sfx = false }, Settings.main);
        // From the sound effects switch, three steps up pass the top of the list and come round to
        // the title button.
        game.Tap(Key.Up);
        game.Tap(Key.Up);
        game.Tap(Key.Up);
        Assert.Same(screen.transform.Find("Panel/" + SettingsScreenBuilder.BackToTitleButtonName)!.gameObject, game.world.events.selected);
        // The keys pressed above must work the screen alone: the player has neither moved nor been
        // given a task.
        Assert.Equal(start, model.player.pos);
        Assert.Null(model.player.task);
    }

    [Fact]
    public void The_side_panel_switch_hides_the_panel_at_once_and_brings_it_back_with_its_entries()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#######", "#..@.j#", "#######"));
        var panel = game.world.Find("Canvas/" + SidePanelController.ObjectName)!;
        var told = 0;
        void Count() => told++;
        Settings.OnChanged += Count;
        try
        {
            var screen = Open(game);
            Press(Switch(screen, SettingsScreenBuilder.SidePanelSwitch));
            Assert.False(Settings.main.showSidePanel);
            // No frame is run between the press and this check, so the panel has to react within
            // the change itself.
            Assert.False(panel.activeSelf);
            Assert.Equal(1, told);

            Press(Switch(screen, SettingsScreenBuilder.SidePanelSwitch));
            Assert.True(panel.activeSelf);
            Assert.Equal(2, told);
            // The j on the map is a jackal in sight, and it must be listed again after the panel
            // was hidden and shown.
            Assert.Contains("Jackal", panel.GetComponent<SidePanelController>()!.entries.Keys);
        }
        finally
        {
            Settings.OnChanged -= Count;
        }
    }

    [Fact]
    public void The_music_switch_silences_the_playing_theme_at_once_and_brings_it_back()
    {
        using var data = new TestData();
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        game.Show(TinyRun.Make(Room));
        game.Seconds(2.1f);
        var theme = Theme(game, "Music");
        var voice = device.Of(theme.clip!).Last();
        var mixer = GameMixer.Of(game.world);
        // The level the theme has reached by now, and the one it must return to at the end.
        Assert.Equal(0.6f, voice.volume, 3);

        var screen = Open(game);
        Press(Switch(screen, SettingsScreenBuilder.MusicSwitch));
        // The mixer changes with the press itself, while the voice on the device follows when the
        // next frame runs. That is why a frame stands between this check and the one on the voice.
        Assert.True(mixer.GetFloat(GameMixer.MusicVolume, out var silent) && silent == AudioMixer.SilentDecibels);
        game.Frames(1);
        Assert.Equal(0f, voice.volume);
        // The theme is silenced, not stopped, so switching the music on again does not have to
        // start it anew.
        Assert.True(theme.isPlaying);

        Press(Switch(screen, SettingsScreenBuilder.MusicSwitch));
        // Zero decibels leaves the signal unchanged, which brings the voice back to 0.6.
        Assert.True(mixer.GetFloat(GameMixer.MusicVolume, out var full) && full == 0f);
        game.Frames(1);
        Assert.Equal(0.6f, voice.volume, 3);
    }

    [Fact]
    public void The_sound_effects_switch_silences_effects_and_leaves_the_music_alone()
    {
        using var data = new TestData();
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        game.Show(TinyRun.Make(Room));
        game.Seconds(2.1f);
        var clip = AudioClipStore.main!.playerWait;
        var screen = Open(game);

        Press(Switch(screen, SettingsScreenBuilder.SoundEffectsSwitch));
        clip.Play(1);
        // A clip played after the switch must start silent, so the volume is read without a frame
        // in between.
        Assert.Equal(0f, device.Of(clip).Last().volume);
        game.Frames(1);
        Assert.Equal(0.6f, device.Of(Theme(game, "Music").clip!).Last().volume, 3);

        Press(Switch(screen, SettingsScreenBuilder.SoundEffectsSwitch));
        clip.Play(1);
        // Last picks the voice of the second play; the silent one of the first play is still in
        // the device's record.
        Assert.Equal(1f, device.Of(clip).Last().volume);
    }

    [Fact]
    public void The_right_handed_layout_puts_the_d_pad_on_the_right_and_the_left_handed_one_mirrors_it()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make(Room));
        var pad = game.world.Find(GameScene.DPadName)!.transform;
        var swipe = game.world.Find("Canvas/Swipe Area")!.transform;
        Assert.True(pad.position.X > HeadlessGame.Width / 2f && swipe.position.X < HeadlessGame.Width / 2f, $"right-handed: d-pad at {pad.position}, joystick area at {swipe.position}");
        // Kept for two comparisons: the mirrored place, and the exact return after the second
        // press.
        var rightHanded = (pad.position, swipe.position);

        var screen = Open(game);
        Press(Switch(screen, SettingsScreenBuilder.RightHandedSwitch));
        game.Frames(1);
        Assert.True(pad.position.X < HeadlessGame.Width / 2f && swipe.position.X > HeadlessGame.Width / 2f, $"left-handed: d-pad at {pad.position}, joystick area at {swipe.position}");
        // Mirrored about the middle of the screen: a pad placed 100 short of the right edge must
        // end up 100 from the left one, at the same height.
        Assert.Equal(HeadlessGame.Width - rightHanded.Item1.X, pad.position.X, 2);
        Assert.Equal(rightHanded.Item1.Y, pad.position.Y, 2);

        Press(Switch(screen, SettingsScreenBuilder.RightHandedSwitch));
        game.Frames(1);
        Assert.Equal(rightHanded, (pad.position, swipe.position));
    }

    [Fact]
    public void Back_to_title_saves_the_run_so_that_continuing_loads_it()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.StartRun();
        // Set after the run began, so finding 42 in the save shows that it was written on leaving
        // and not at the start.
        model.time = 42f;

        var screen = Open(game);
        Press(screen.transform.Find("Panel/" + SettingsScreenBuilder.BackToTitleButtonName)!);
        game.Frames(2);

        Assert.Equal(IntroScene.Name, game.world.activeScene.name);
        Assert.NotNull(game.world.Find("Canvas/" + Intro.ContinueButton));
        // Without the backup, so that an older copy cannot stand in for a save that was not
        // written.
        var loaded = Serializer.LoadSave0(useBackup: false);
        Assert.Equal(42f, loaded.time);
        Assert.Equal(model.player!.pos, loaded.player!.pos);
    }

    [Fact]
    public void A_run_that_cannot_be_saved_stays_in_play_and_says_so()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make(Room));
        // A folder where the save goes: no file can be renamed over it.
        Directory.CreateDirectory(Serializer.SAVE_PATH);
        try
        {
            var screen = Open(game);
            Press(screen.transform.Find("Panel/" + SettingsScreenBuilder.BackToTitleButtonName)!);
            game.Frames(2);

            // Leaving without a save would lose the run, so the game scene has to stay active.
            Assert.Equal(GameScene.Name, game.world.activeScene.name);
            Assert.Contains(log.all, l => l.level == LogLevel.Error && l.message.StartsWith("Could not save the run"));
            // Single demands exactly one message, so repeated notices for one failure would fail
            // the test.
            var message = game.world.Find("Canvas")!.transform.children.Single(c => c.name == "Message(Clone)");
            Assert.StartsWith("Could not save the run", message.gameObject.GetComponentInChildren<Text>()!.text);
        }
        finally
        {
            // Done in finally so that the path is free again even when a check fails. Delete
            // without the recursive option needs an empty folder, and throws if something was
            // written into it.
            Directory.Delete(Serializer.SAVE_PATH);
        }
    }

    /// <summary>Presses the gear and lets the screen come up.</summary>
    internal static GameObject Open(HeadlessGame game)
    {
        Press(game.world.Find("Canvas/" + SettingsScreenBuilder.OpenButtonName)!.transform);
        game.Frames(1);
        // The screen has a canvas of its own, apart from the one that holds the gear.
        var screen = game.world.Find(SettingsScreenBuilder.CanvasName + "/" + SettingsScreenBuilder.ScreenName);
        Assert.NotNull(screen);
        return screen;
    }

    private static SettingsToggle Switch(GameObject screen, string name) =>
        screen.transform.Find("Panel/" + name)!.gameObject.GetComponent<SettingsToggle>()!;

    private static void Press(SettingsToggle toggle) => Press(toggle.transform);

    /// <summary>
    /// Submits the button directly, without a pointer or a hit test, so it works whatever lies over
    /// the button on the screen.
    /// </summary>
    private static void Press(Transform button) => button.gameObject.GetComponent<Button>()!.OnSubmit();

    /// <summary>
    /// The music sources hang under the main camera and are told apart by the name of their object.
    /// </summary>
    private static AudioSource Theme(HeadlessGame game, string name) =>
        game.world.mainCamera!.transform.Find(name)!.gameObject.GetComponent<AudioSource>()!;
}
