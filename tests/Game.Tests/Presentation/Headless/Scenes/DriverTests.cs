/*
 * Checks how GameModelController drives the turn engine and the views on screen. Setting a
 * player's task starts a stepping routine, visible as gameLoop, which goes back to null when the
 * stepping ends; the tests watch that field, the model's time and the frame clock. Others hand the
 * controller a refused action, or move the player between floors and follow the fade and the life
 * of the old floor views.
 */
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

/// <summary>
/// Tests of one xUnit collection run one after another, which matters here because the controllers
/// are reached through statics such as GameModelController.main.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class DriverTests
{
    [Fact]
    public void A_task_starts_one_stepping_routine_and_the_players_choice_forgets_it()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#####", "#.@.#", "#####"));
        var driver = GameModelController.main!;
        var player = model.player!;
        Assert.Null(driver.gameLoop);

        player.task = new WaitTask(player, 3);
        var running = driver.gameLoop;
        Assert.NotNull(running);
        // A new task while the routine runs replaces the old one without starting a second
        // routine, which would step the same model twice.
        player.task = new WaitTask(player, 2);
        Assert.Same(running, driver.gameLoop);

        game.Seconds(3);
        Assert.Null(driver.gameLoop);
        // Two turns, neither three nor five: the first task was dropped before any of its turns
        // passed, and only the second was played.
        Assert.Equal(2f, model.time);

        player.ClearTasks();
        Assert.Null(driver.gameLoop);
    }

    /// <summary>Three waits of 0.2 s before the three turns the clock moves on to, and a pause after each step but the first.</summary>
    internal const float RestOfThreeTurnsSeconds = 3 * TurnManager.GAME_TIME_TO_SECONDS_WAIT_SCALE + 2 * TurnManager.JUICE_STAGGER_SECONDS;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_stepping_waits_its_real_seconds_at_a_windows_pace_and_ends_them_at_once_otherwise(bool paced)
    {
        using var data = new TestData();
        using var game = new HeadlessGame(pacesRealTime: paced);
        var model = game.Show(TinyRun.Make("#####", "#.@.#", "#####"));
        var (clock, player) = (game.world.time, model.player!);
        // Both readings are taken before the task is set, since setting it starts the routine.
        var (firstFrame, startedAt) = (clock.frameCount, clock.unscaledTime);

        player.task = new WaitTask(player, 3);
        Assert.True(game.FramesUntil(() => GameModelController.main!.gameLoop == null, TimeSpan.FromSeconds(10)));

        Assert.Equal(3f, model.time);
        var frames = clock.frameCount - firstFrame;
        if (paced)
        {
            // Each of the five waits ends on the first frame at or after its deadline.
            Assert.InRange(clock.unscaledTime - startedAt, RestOfThreeTurnsSeconds, RestOfThreeTurnsSeconds + 6 * game.backend.frameSeconds);
        }
        else
        {
            // Only the frame the routine first asks for: in it every wait ends, and the next frame takes their seconds.
            Assert.Equal(1, frames);
            game.Frames(1);
            // The skipped waits are added to the next frame's delta, which the clock caps at
            // MaxDeltaTime; the smaller of the two is expected, to four decimals.
            Assert.Equal(Math.Min(game.backend.frameSeconds + RestOfThreeTurnsSeconds, Engine.Timing.Clock.MaxDeltaTime), clock.unscaledDeltaTime, 4);
        }
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Cannot reach target!", 1)]
    public void A_refused_action_shows_its_message_unless_it_is_empty(string message, int shown)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#.@.#", "#####"));

        // The handler is called directly, so the test depends on no action that happens to be
        // refused.
        GameModelController.main!.HandlePlayerCannotPerform(new CannotPerformActionException(message));
        game.Frames(1);

        var messages = game.world.Find("Canvas")!.transform.children.Where(c => c.name == "Message(Clone)").ToList();
        Assert.Equal(shown, messages.Count);
        if (shown > 0)
        {
            Assert.Equal(message, messages[0].gameObject.GetComponentInChildren<Text>()!.text);
            // By 3.2 seconds the message must have removed itself from the canvas.
            game.Seconds(3.2f);
            Assert.DoesNotContain(game.world.Find("Canvas")!.transform.children, c => c.name == "Message(Clone)");
        }
    }

    [Fact]
    public void Cave_to_cave_swaps_floor_views_at_once_and_home_to_cave_fades_with_the_player_hidden()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.StartRun();
        var driver = GameModelController.main!;
        // Kept before the move, because CurrentFloorController later returns the cave's view.
        var homeView = driver.CurrentFloorController!;

        model.PutPlayerAt(1);
        game.Frames(2);
        // Two frames in, the fade is still under way: the player and the home view are inactive,
        // and both the flag and the player must be restored once it ends.
        Assert.True(driver.isTransitioningBetweenHome);
        Assert.False(PlayerController.current!.gameObject.activeSelf);
        Assert.False(homeView.gameObject.activeSelf);
        game.Seconds(1.1f);
        Assert.False(driver.isTransitioningBetweenHome);
        Assert.Equal(1, driver.CurrentFloorController!.floor.depth);
        Assert.True(PlayerController.current!.gameObject.activeSelf);

        var firstCave = driver.CurrentFloorController!;
        model.PutPlayerAt(2);
        game.Frames(1);
        // Between caves no fade runs, so one frame is enough for the new view to be current.
        Assert.False(driver.isTransitioningBetweenHome);
        Assert.Equal(2, driver.CurrentFloorController!.floor.depth);
        game.Frames(1);
        // The left cave's view is destroyed by the following frame, whereas the home view was only
        // deactivated and must survive.
        Assert.True(firstCave.destroyed);
        Assert.False(homeView.destroyed);
    }
}
