/*
 * Follows the headless game through its changes of scene: starting and continuing a run from the
 * title, failing to load one, and ending one by death or by victory. The tests work on shared
 * static state, namely GameModel.main, the current controllers and the Serializer's files, with
 * TestData created before the game that uses it. Continuing a run finishes at no fixed frame, so
 * those tests post the action to the dispatcher and run frames until a popup or a controller
 * appears. Saving is provoked through the backend's focus, minimise and close flags, followed by
 * frames in which the game can notice them.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Game.Tests.Presentation.Headless.Ui;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

[Collection(WindowCollection.Name)]
public sealed class SceneFlowTests
{
    [Fact]
    public void Without_a_save_the_title_hides_continue_and_return_starts_a_new_run_in_the_game_scene()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
        Assert.Null(game.world.Find("Canvas/" + Intro.ContinueButton));

        // The run exists as soon as the tap returns, while the scene change is given three more
        // frames.
        game.Tap(Key.Enter);
        Assert.NotNull(GameModel.main);
        game.Frames(3);
        Assert.Equal(GameScene.Name, game.world.activeScene.name);
        Assert.NotNull(GameModelController.main);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    public void The_frame_rate_readout_shows_only_when_the_environment_asks_for_it(string? value, bool shown)
    {
        // The variable belongs to the whole process, so its earlier value is kept and put back in
        // the finally block even when an assertion fails; otherwise later tests would run with
        // this case's setting.
        var before = Environment.GetEnvironmentVariable(EnableOverlayInDevelopmentBuild.SwitchVariable);
        Environment.SetEnvironmentVariable(EnableOverlayInDevelopmentBuild.SwitchVariable, value);
        try
        {
            using var data = new TestData();
            using var game = new HeadlessGame();
            game.StartRun();
            // The readout is given a full second of frames before its text is checked.
            game.Seconds(1);

            var readout = game.world.Find("Canvas/Frame Rate");
            // When not asked for, the readout must be missing from the lookup altogether, which is
            // why the text is read only in the shown case.
            Assert.Equal(shown, readout != null);
            if (shown)
            {
                Assert.StartsWith("60 fps", readout!.GetComponent<Text>()!.text);
            }
        }
        finally
        {
            Environment.SetEnvironmentVariable(EnableOverlayInDevelopmentBuild.SwitchVariable, before);
        }
    }

    [Fact]
    public void A_failed_continue_shows_the_error_popup_and_closing_it_brings_a_fresh_title()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
        // Nothing has been saved in this test, so Continue is called on the Intro component itself
        // and has no run to load.
        var intro = game.world.Find("Canvas")!.GetComponent<Intro>()!;

        // As a button would: from inside a frame, where the load's continuation comes back to the main thread.
        game.world.dispatcher.Post(intro.Continue);
        // The load does not end on a known frame, so frames run until the popup exists, for at
        // most five seconds.
        Assert.True(game.FramesUntil(() => game.world.FindWithTag(PopupController.Tag) != null, TimeSpan.FromSeconds(5)));
        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag)).GetComponent<PopupController>()!;
        Assert.Equal("Error", popup.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.NotEmpty(popup.transform.Find("Frame/Error/Viewport/Content/Text")!.gameObject.GetComponent<Text>()!.text);
        // The filter keeps buttons that are direct children of the title, so buttons nested deeper
        // are not part of this check.
        Assert.All(intro.GetComponentsInChildren<Button>().Where(b => b.transform.parent == intro.transform), b => Assert.False(b.interactable));
        Assert.Contains(log.all, l => l.level == Platform.Logging.LogLevel.Error);

        game.Tap(Key.Escape);
        game.Frames(3);
        var fresh = game.world.Find("Canvas")!.GetComponent<Intro>()!;
        // A different Intro instance shows that the title was loaded again and not merely
        // uncovered, which is also how its New Game button becomes usable again.
        Assert.NotSame(intro, fresh);
        Assert.True(game.world.Find("Canvas/" + IntroScene.NewGameButton)!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Continuing_a_damaged_save_without_a_checkpoint_names_the_saves_own_failure_and_then_offers_no_continue()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        game.StartRun();
        var settings = SettingsTests.Open(game);
        // Going back to the title through the settings screen leaves a save file but no
        // checkpoint, which is the state this test needs.
        settings.transform.Find("Panel/" + SettingsScreenBuilder.BackToTitleButtonName)!.gameObject.GetComponent<Button>()!.OnSubmit();
        game.Frames(3);
        // With a checkpoint present there would be a second file to load from, and the failure
        // would not be the one tested here.
        Assert.False(File.Exists(Serializer.CHECKPOINT_PATH));
        var saved = File.ReadAllBytes(Serializer.SAVE_PATH);
        // Only the first half of the bytes is written back, rounded down, so a save of 1001 bytes
        // would become 500 and can no longer be read whole.
        File.WriteAllBytes(Serializer.SAVE_PATH, saved[..(saved.Length / 2)]);

        var continueButton = game.world.Find("Canvas/" + Intro.ContinueButton)!.GetComponent<Button>()!;
        game.world.dispatcher.Post(continueButton.OnSubmit);
        Assert.True(game.FramesUntil(() => game.world.FindWithTag(PopupController.Tag) != null, TimeSpan.FromSeconds(10)));

        var popup = game.world.FindWithTag(PopupController.Tag)!;
        var error = popup.transform.Find("Frame/Error/Viewport/Content/Text")!.gameObject.GetComponent<Text>()!.text;
        Assert.StartsWith("save0.dat could not be read and was kept aside as save0.dat.damaged.", error);
        // The player is told about the save alone; the checkpoint's failure appears in the error
        // log, checked below.
        Assert.DoesNotContain("checkpoint", error);
        Assert.True(File.Exists(Serializer.SAVE_PATH + ".damaged"));
        Assert.Contains(log.all, l => l.level == Platform.Logging.LogLevel.Error && l.message.Contains("checkpoint.dat"));

        game.Tap(Key.Escape);
        game.Frames(3);
        Assert.Equal(IntroScene.Name, game.world.activeScene.name);
        // The unreadable save was renamed with the ".damaged" ending, so the reloaded title finds
        // nothing to continue and cannot lead into the same error again.
        Assert.Null(game.world.Find("Canvas/" + Intro.ContinueButton));
    }

    [Fact]
    public void Losing_focus_saves_the_run_and_continue_loads_it_on_a_worker_thread_into_the_game_scene()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.StartRun();
        game.backend.isFocused = false;
        // The flag alone does nothing until a frame runs, so a frame must pass before focus is
        // given back.
        game.Frames(1);
        game.backend.isFocused = true;
        Assert.True(Serializer.HasSave());
        var saved = model.player!.pos;

        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
        // Returning to the title clears the running model, so the model found later can only come
        // from the load.
        Assert.Null(GameModel.main);
        var continueButton = game.world.Find("Canvas/" + Intro.ContinueButton)!.GetComponent<Button>()!;
        game.world.dispatcher.Post(continueButton.OnSubmit);
        Assert.True(game.FramesUntil(() => GameModelController.main != null, TimeSpan.FromSeconds(10)));

        var loaded = GameModel.main!;
        // A new instance with the same player position shows that the state went through the file
        // and was not kept in memory.
        Assert.NotSame(model, loaded);
        Assert.Equal(saved, loaded.player!.pos);
        Assert.Same(loaded, GameModelController.main!.model);
        game.Frames(3);
        // The current player controller must sit on the view of the loaded player, not on one left
        // over from the earlier run.
        Assert.Same(PlayerController.current!.gameObject, FloorController.current!.ViewFor(loaded.player!));
    }

    [Fact]
    public void A_lost_run_shows_its_cause_and_restart_begins_a_new_run_at_once()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.StartRun();
        var player = model.player!;

        // Damage equal to the remaining hit points is just enough to kill, and the null source
        // leaves the heading without a named killer.
        player.TakeDamage(player.hp, null);
        game.Frames(3);
        var card = game.world.Find(GameOverScene.CanvasName)!;
        Assert.Equal("You perished to ...", card.transform.Find("Heading")!.gameObject.GetComponent<Text>()!.text);
        var button = card.transform.Find("Button")!.gameObject.GetComponent<Button>()!;
        Assert.Equal("Restart", button.GetComponentInChildren<Text>()!.text);
        Assert.StartsWith("Turns Taken:", card.transform.Find("Stats")!.gameObject.GetComponent<Text>()!.text);

        game.Tap(Key.Enter);
        game.Frames(3);
        Assert.NotSame(model, GameModel.main);
        Assert.Equal(GameScene.Name, game.world.activeScene.name);
        // The game over scene must be gone as well, since it can be loaded beside the game scene
        // and would otherwise stay over the new run.
        Assert.Null(game.world.scenes.GetSceneByName(GameOverScene.Name));
    }

    [Fact]
    public void Waking_Ezra_ends_with_both_charmed_at_home_and_no_save_comes_back_on_the_won_card()
    {
        using var data = new TestData();
        // The game has its own block inside the lifetime of the data, so that a second game can
        // start on the same files after the first is disposed.
        using (var game = new HeadlessGame())
        {
            var model = game.StartRun();
            var player = model.player!;
            model.PutPlayerAt(1);
            game.Seconds(2);
            var cave = model.currentFloor;
            // Takes the first neighbouring cell that can be occupied, trying right, up, left and
            // down, together with the key that walks there. With a wall on the right and ground
            // above, it gives Key.Up and (0, 1); with no free neighbour, First throws.
            var (key, step) = new[] { (Key.Right, new Vector2Int(1, 0)), (Key.Up, new Vector2Int(0, 1)), (Key.Left, new Vector2Int(-1, 0)), (Key.Down, new Vector2Int(0, -1)) }
                .First(s => cave.tiles[player.pos + s.Item2]!.CanBeOccupied());
            var ezra = new Ezra(player.pos + step);
            cave.Put(ezra);
            // A save is made on purpose before the ending, so that its later absence proves a
            // deletion.
            game.backend.isFocused = false;
            game.Frames(1);
            game.backend.isFocused = true;
            Assert.True(Serializer.HasSave());

            game.Tap(key);
            // Waking Ezra must delete the save before the game over scene appears, so leaving
            // during the ending cannot bring the run back.
            Assert.True(game.FramesUntil(() => !Serializer.HasSave(), TimeSpan.FromSeconds(5)), "the saves go as the ending starts");
            Assert.Null(game.world.scenes.GetSceneByName(GameOverScene.Name));
            Assert.True(game.FramesUntil(() => game.world.scenes.GetSceneByName(GameOverScene.Name) != null, TimeSpan.FromSeconds(30)));
            game.Frames(2);
            Assert.False(Serializer.HasSave());
            // The two marks come from different places: the player's from its controller's status
            // holder, Ezra's from the "Statuses" child of its floor view.
            var marks = new[] { PlayerController.current!.statuses!.transform, FloorController.current!.ViewFor(ezra)!.transform.Find("Statuses")! }.Select(CharmedMark).ToList();
            Assert.All(marks, mark => Assert.True(game.backend.recorder.Shows(mark.sprite!)));
            Assert.Equal((0, 0), (player.floor!.depth, ezra.floor!.depth));
            // At home, depth 0, Ezra must stand exactly one cell to the right of the player.
            Assert.Equal(ezra.pos, player.pos + new Vector2Int(1, 0));

            // Minimising, losing focus and closing are tried in turn while the won card is up.
            // Losing focus saved the run earlier in this test, so here it must be held back, or a
            // finished run could be continued.
            game.backend.isMinimised = true;
            game.Frames(1);
            game.backend.isMinimised = false;
            game.Frames(1);
            Assert.False(Serializer.HasSave());
            game.backend.isFocused = false;
            game.Frames(1);
            game.backend.isFocused = true;
            game.Frames(1);
            Assert.False(Serializer.HasSave());
            game.backend.closeRequested = true;
            game.world.Run();
            Assert.False(Serializer.HasSave());
        }
        // A second game on the same data confirms the result from the title: a new game is offered
        // and no continue.
        using var next = new HeadlessGame();
        next.world.scenes.LoadScene(IntroScene.Name);
        next.Frames(3);
        Assert.NotNull(next.world.Find("Canvas/" + IntroScene.NewGameButton));
        Assert.Null(next.world.Find("Canvas/" + Intro.ContinueButton));
    }

    /// <summary>The charmed heart under a status holder, shown by a marker whose status view is off.</summary>
    private static SpriteRenderer CharmedMark(Transform holder)
    {
        // Single also fails if a second charmed marker has been added to the same holder.
        var marker = holder.children.Select(c => c.gameObject).Single(o => o.name.StartsWith(nameof(CharmedStatus)));
        Assert.False(marker.GetComponent<StatusController>()!.enabled);
        var heart = marker.GetComponentInChildren<SpriteRenderer>()!;
        Assert.True(heart.isActiveAndEnabled);
        return heart;
    }

    [Fact]
    public void The_statistics_text_lists_the_run_from_turns_to_plants()
    {
        var stats = new PlayStats { timeTaken = 12.5f, waterCollected = 3, floorsCleared = 2, damageDealt = 7, damageTaken = 4, enemiesDefeated = 1, plantsPlanted = 5 };

        // The expected text fixes the decimal point in 12.5, the order of the entries, and a
        // carriage return with line feed between them but not after the last.
        Assert.Equal("Turns Taken: 12.5\r\nWater Collected: 3\r\nFloors Cleared: 2\r\nDamage Dealt: 7\r\nDamage Taken: 4\r\nEnemies Defeated: 1\r\nPlants Planted: 5",
            StatsController.Describe(stats));
    }
}
