/*
 * Plays the tutorial floor's script headlessly and checks when its prompts appear, when hidden
 * parts of the display slide in, and what happens on leaving or nearly dying. StartTutorial makes
 * the tutorial model current and shows it, and the tests then place the player directly at trigger
 * cells instead of walking there. Two clocks matter: model.time counts turns, which pass as the
 * player's tasks are carried out, while Seconds runs the frames that animations and messages need.
 * Many tests first let 6.5 seconds go by, so that the opening hint is gone and later messages can
 * be compared exactly.
 */
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Tutorial;

[Collection(WindowCollection.Name)]
public sealed class TutorialScriptTests
{
    /// <summary>
    /// Compared with the view's allUI as a sequence, so the order counts as well as the names.
    /// </summary>
    private static readonly string[] HudParts = ["Hearts", "Statuses", "Water Indicator", "Inventory Toggle", "Inventory Container", "Depth", "Enemies Left"];

    [Fact]
    public void The_tutorial_starts_with_the_display_hidden_six_things_highlighted_and_the_d_pad_hint_after_a_second()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, view) = StartTutorial(game);
        var floor = view.tutFloor;

        Assert.Equal(HudParts, view.allUI.Select(part => part.name));
        Assert.All(view.allUI, part => Assert.False(part.activeSelf));
        Assert.True(game.world.Find(GameScene.DPadName)!.activeSelf);
        // Six entities carry a highlight when the floor is shown; of the jackals only the first is
        // marked, as the check on the second confirms.
        Entity[] marked = [floor.blob, floor.guardleaf, floor.jackals[0], floor.berryBush, floor.astoria, floor.bat];
        Assert.All(marked, entity => Assert.NotNull(view.ViewFor(entity)!.transform.Find("Highlight(Clone)")));
        Assert.Null(view.ViewFor(floor.jackals[1])!.transform.Find("Highlight(Clone)"));

        // Nothing is shown at 0.8 seconds and the hint is there at 1.1, which places it at about
        // one second.
        game.Seconds(0.8f);
        Assert.Empty(game.MessagesShown());
        game.Seconds(0.3f);
        Assert.Equal([TutorialFloorController.MovePrompt], game.MessagesShown());

        // Pausing the tutorial saves nothing: a tutorial run is never written.
        game.backend.isFocused = false;
        game.Frames(2);
        game.backend.isFocused = true;
        Assert.False(Serializer.HasSave());
        Assert.Same(model, GameModel.main);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_turn_timeline_is_hidden_only_until_the_tutorial_has_once_been_finished(bool firstTime, bool shown)
    {
        using var data = new TestData(firstTime);
        using var game = new HeadlessGame();
        StartTutorial(game);

        // The lookup goes through the canvas's transform because the timeline may be inactive, and
        // must be found in both cases.
        Assert.Equal(shown, game.world.Find("Canvas")!.transform.Find("Turn Timeline")!.gameObject.activeSelf);
    }

    [Fact]
    public void Sighting_the_blob_stops_the_player_hints_a_quarter_second_later_and_slides_the_hearts_in_two_turns_after()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, view) = StartTutorial(game);
        var player = model.player!;
        var hearts = Part(view, "Hearts");
        // The resting place is read while the hearts are still hidden, so that the slide can be
        // measured against it.
        var heartsAt = ((RectTransform)hearts.transform).anchoredPosition;
        game.Seconds(6.5f);

        PutPlayer(model, new Vector2Int(13, 4));
        // Seen on the first step, before the clock moves on.
        var sighted = model.time;
        // The wait is five turns long, so that the sighting has a running task to cut short.
        player.SetTasks(new WaitTask(player, 5));
        game.Frames(1);
        Assert.Null(player.task);
        Assert.Empty(game.MessagesShown());
        game.Seconds(0.3f);
        Assert.Equal([TutorialFloorController.TapPrompt], game.MessagesShown());
        // No turn loop is running any more, so turns stand still until the player is given another
        // task.
        Assert.Null(GameModelController.main!.gameLoop);
        Assert.True(model.time < 2f, $"the wait was cut short at {model.time}");

        // Each pass spends one turn. With the blob sighted at time 0, the hearts must be hidden at
        // the checks at 0 and 1 and shown once the time reaches 2.
        while (model.time < sighted + 2f)
        {
            Assert.False(hearts.activeSelf, $"hearts shown at {model.time}, sighted at {sighted}");
            player.SetTasks(new WaitTask(player, 1));
            game.Seconds(0.4f);
        }
        Assert.True(hearts.activeSelf);
        // The part becomes active at the start of its slide and is still more than 100 units right
        // of its resting place here; 2.1 seconds later it must be exactly there.
        Assert.True(((RectTransform)hearts.transform).anchoredPosition.X > heartsAt.X + 100f, "still sliding in from the right");
        game.Seconds(2.1f);
        Assert.Equal(heartsAt, ((RectTransform)hearts.transform).anchoredPosition);
    }

    [Fact]
    public void Reaching_the_berry_bush_before_the_jackals_prompts_for_it_first_and_each_prompt_comes_once()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, view) = StartTutorial(game);
        var player = model.player!;
        game.Seconds(6.5f);

        // The player lands at x = 45 without crossing the cells near the jackals, so the berry
        // bush prompt is the only one due.
        PutPlayer(model, new Vector2Int(45, 4));
        Wait(game, player);
        Assert.Equal([TutorialFloorController.BerryBushPrompt], game.MessagesShown());

        PutPlayer(model, new Vector2Int(35, 4));
        Wait(game, player);
        Assert.Contains(TutorialFloorController.JackalsPrompt, game.MessagesShown());

        PutPlayer(model, new Vector2Int(45, 4));
        Wait(game, player);
        // Coming back to the bush must not add its prompt again; Single fails on a second copy as
        // well as on none.
        Assert.Single(game.MessagesShown(), TutorialFloorController.BerryBushPrompt);
        // The earlier messages need time to go, because the prompt for the bats is later expected
        // to stand alone.
        game.Seconds(5.5f);

        var enemiesLeft = Part(view, "Enemies Left");
        Assert.False(enemiesLeft.activeSelf);
        // The cell just left of the end room is enough to bring in the enemy count, while the
        // depth stays hidden.
        PutPlayer(model, new Vector2Int(view.tutFloor.endRoom.min.x - 1, 4));
        Wait(game, player);
        Assert.True(enemiesLeft.activeSelf);
        Assert.Equal([TutorialFloorController.BatsPrompt], game.MessagesShown());
        Assert.False(Part(view, "Depth").activeSelf);
    }

    [Fact]
    public void The_first_item_slides_the_backpack_in_a_seed_asks_for_planting_a_water_loss_slides_the_water_in_and_a_status_the_statuses()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, view) = StartTutorial(game);
        var player = model.player!;
        game.Seconds(6.5f);
        var (toggle, container, water, statuses) = (Part(view, "Inventory Toggle"), Part(view, "Inventory Container"), Part(view, "Water Indicator"), Part(view, "Statuses"));
        var waterAt = ((RectTransform)water.transform).anchoredPosition;

        // An item that is not a seed brings in the backpack without a message.
        player.inventory.AddItem(new ItemMushroom(1), null);
        game.Frames(1);
        Assert.True(toggle.activeSelf && container.activeSelf);
        Assert.Empty(game.MessagesShown());
        // Two seeds are added before the frame runs, and still a single prompt is expected.
        player.inventory.AddItem(new ItemSeed(typeof(BerryBush)), null);
        player.inventory.AddItem(new ItemSeed(typeof(BerryBush)), null);
        game.Frames(1);
        Assert.Equal([TutorialFloorController.SeedPrompt], game.MessagesShown());

        player.water = 3;
        game.Seconds(2.5f);
        Assert.Equal(waterAt, ((RectTransform)water.transform).anchoredPosition);
        // The part is hidden by hand after its slide, so the next change of water would show it if
        // the script reacted more than once.
        water.SetActive(false);
        player.water = 1;
        game.Frames(1);
        Assert.False(water.activeSelf);

        Assert.False(statuses.activeSelf);
        player.statuses.Add(new GuardedStatus());
        game.Frames(1);
        Assert.True(statuses.activeSelf);
        // One frame into its slide the part is still far to the right.
        Assert.True(((RectTransform)statuses.transform).anchoredPosition.X > 800f, "starts on the right");
    }

    [Fact]
    public void Losing_water_also_slides_the_water_in_from_the_left()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var model = GameModel.GenerateTutorialAndSetMain();
        // The water is set before the floor is shown, so the first change made with the tutorial's
        // view in place is the loss from 2 to 1.
        model.player!.water = 2;
        game.Show(model);
        var water = Part(Assert.IsType<TutorialFloorController>(FloorController.current), "Water Indicator");
        var waterAt = ((RectTransform)water.transform).anchoredPosition;

        model.player.water = 1;
        // No frame has run since the assignment, so the part is activated and moved to its
        // starting place, 900 units to the left, within the change of water itself.
        Assert.True(water.activeSelf);
        Assert.Equal(-900f, ((RectTransform)water.transform).anchoredPosition.X, 1f);
        game.Seconds(2.1f);
        Assert.Equal(waterAt, ((RectTransform)water.transform).anchoredPosition);
    }

    [Fact]
    public void Leaving_the_first_tutorial_starts_the_first_real_run_in_the_game_scene()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, _) = StartTutorial(game);

        // The new run and the preference are checked right after the stairs, before the extra
        // second that is allowed for the scene change.
        TakeTheStairs(game, model);
        Assert.NotSame(model, GameModel.main);
        Assert.IsNotType<TutorialFloor>(GameModel.main!.home);
        Assert.True(data.preferences.HasKey(TutorialFloor.HasSeenPrologueKey));
        game.Seconds(1f);
        Assert.Equal(GameScene.Name, game.world.activeScene.name);
        Assert.Same(GameModel.main, GameModelController.main!.model);
        Assert.IsNotType<TutorialFloorController>(FloorController.current);
        // With the tutorial finished, the turn timeline that was hidden in it must be visible in
        // the real run.
        Assert.True(game.world.Find("Canvas")!.transform.Find("Turn Timeline")!.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_the_tutorial_while_a_run_is_saved_returns_to_the_title_and_leaves_the_save_as_it_was()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        GameModel.GenerateNewGameAndSetMain();
        // The real run is saved while it is still the main model, because starting the tutorial
        // replaces GameModel.main.
        Assert.True(Serializer.SaveMainToFile());
        var saved = File.ReadAllBytes(Serializer.SAVE_PATH);
        var (model, _) = StartTutorial(game);

        TakeTheStairs(game, model);
        game.Seconds(1f);
        Assert.Equal(IntroScene.Name, game.world.activeScene.name);
        // Comparing the bytes proves more than the file's existence: writing the tutorial over the
        // save would leave a file too.
        Assert.Equal(saved, File.ReadAllBytes(Serializer.SAVE_PATH));
    }

    [Fact]
    public void A_blow_that_would_kill_in_the_tutorial_heals_the_player_moves_them_back_and_warns_of_permadeath()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        var (model, _) = StartTutorial(game);
        var player = model.player!;
        game.Frames(2);
        player.hp = 3;

        // The healing comes before the blow lands: 3 + 8 - 3.
        player.TakeDamage(3, null);
        game.Frames(2);

        Assert.False(player.IsDead);
        Assert.Equal(8, player.hp);
        // The player has been moved to (3, 4) as part of the rescue.
        Assert.Equal(new Vector2Int(3, 4), player.pos);
        Assert.Contains("There is permadeath in the real game.", game.MessagesShown());
        // This second blow would not kill, so it simply lands and takes 8 down to 5 without any
        // healing.
        player.TakeDamage(3, null);
        Assert.Equal(5, player.hp);
    }

    /// <summary>
    /// The type check makes a test stop here if the shown floor did not get the tutorial's
    /// controller, since the prompts and hidden parts tested depend on it.
    /// </summary>
    private static (GameModel model, TutorialFloorController view) StartTutorial(HeadlessGame game)
    {
        var model = game.Show(GameModel.GenerateTutorialAndSetMain());
        return (model, Assert.IsType<TutorialFloorController>(FloorController.current));
    }

    private static GameObject Part(TutorialFloorController view, string name) => view.allUI.Single(part => part.name == name);

    /// <summary>
    /// Sets the actor straight into the cell; callers then spend a turn with a wait or a move so
    /// that the script can react to the new position.
    /// </summary>
    private static void PutPlayer(GameModel model, Vector2Int cell) => model.PutActorAt(model.player!, model.currentFloor, cell);

    /// <summary>
    /// Gives the player one turn of waiting and runs 0.4 seconds of frames, in which the game
    /// carries it out.
    /// </summary>
    private static void Wait(HeadlessGame game, Player player)
    {
        player.SetTasks(new WaitTask(player, 1));
        game.Seconds(0.4f);
    }

    /// <summary>With every creature gone, a step from the cell left of the stairs onto them.</summary>
    private static void TakeTheStairs(HeadlessGame game, GameModel model)
    {
        var floor = model.currentFloor;
        // ToList copies the matching creatures first, so the removal does not change the
        // collection while it is being read. With them gone, nothing can block or interrupt the
        // step.
        floor.RemoveAll(floor.bodies.OfType<AIActor>().ToList());
        var stairs = floor.downstairs!.pos;
        // The player starts beside the stairs because it is the move onto them that ends the
        // tutorial.
        PutPlayer(model, stairs + Vector2Int.left);
        model.player!.SetTasks(new MoveToTargetTask(model.player, stairs));
        game.Seconds(0.5f);
    }
}
