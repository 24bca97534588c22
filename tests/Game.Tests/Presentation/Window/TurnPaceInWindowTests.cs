/*
 * Rests the player for three turns in a real window and checks that the game loop took real time
 * to step through them, by the frame clock and by a stopwatch, while frames kept being drawn.
 */
using System.Diagnostics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Presentation.Headless.Scenes;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class TurnPaceInWindowTests
{
    [WindowFact]
    public void In_the_window_the_stepping_waits_its_real_seconds_drawing_frames_all_the_while()
    {
        using var data = new TestData();
        using var game = new GameWindow();
        GameModel.main = TinyRun.Make("#####", "#.@.#", "#####");
        game.world.scenes.LoadScene(GameScene.Name);
        game.Frames(3);
        var (clock, model) = (game.world.time, GameModel.main);
        var player = model.player!;
        // Both readings are taken after the scene has loaded and before the task is set, so that
        // loading counts towards neither.
        var (firstFrame, startedAt) = (clock.frameCount, clock.unscaledTime);
        var wall = Stopwatch.StartNew();

        player.task = new WaitTask(player, 3);
        // The loop is null once the turns have run and the player must choose again; Until steps
        // the frames that drive it.
        game.Until(() => GameModelController.main!.gameLoop == null, TimeSpan.FromSeconds(10), "the player's choice");

        Assert.Equal(3f, model.time);
        Assert.True(clock.unscaledTime - startedAt >= DriverTests.RestOfThreeTurnsSeconds, $"the frame clock moved {clock.unscaledTime - startedAt} s");
        Assert.True(wall.Elapsed.TotalSeconds >= DriverTests.RestOfThreeTurnsSeconds, $"the wall clock moved {wall.Elapsed.TotalSeconds} s");
        // A frame at least for each of the five waits and one before them; at the window's rate, many more.
        Assert.True(clock.frameCount - firstFrame > 6, $"{clock.frameCount - firstFrame} frames");
    }
}
