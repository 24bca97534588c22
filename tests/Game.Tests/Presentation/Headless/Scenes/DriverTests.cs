using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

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
        player.task = new WaitTask(player, 2);
        Assert.Same(running, driver.gameLoop);

        game.Seconds(3);
        Assert.Null(driver.gameLoop);
        Assert.Equal(2f, model.time);

        player.ClearTasks();
        Assert.Null(driver.gameLoop);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("Cannot reach target!", 1)]
    public void A_refused_action_shows_its_message_unless_it_is_empty(string message, int shown)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#.@.#", "#####"));

        GameModelController.main!.HandlePlayerCannotPerform(new CannotPerformActionException(message));
        game.Frames(1);

        var messages = game.world.Find("Canvas")!.transform.children.Where(c => c.name == "Message(Clone)").ToList();
        Assert.Equal(shown, messages.Count);
        if (shown > 0)
        {
            Assert.Equal(message, messages[0].gameObject.GetComponentInChildren<Text>()!.text);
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
        var homeView = driver.CurrentFloorController!;

        model.PutPlayerAt(1);
        game.Frames(2);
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
        Assert.False(driver.isTransitioningBetweenHome);
        Assert.Equal(2, driver.CurrentFloorController!.floor.depth);
        game.Frames(1);
        Assert.True(firstCave.destroyed);
        Assert.False(homeView.destroyed);
    }
}
