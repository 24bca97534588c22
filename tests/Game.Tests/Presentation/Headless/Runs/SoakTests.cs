/*
 * Plays the headless game with random input for 5000 frames to show that no mix of input raises an
 * exception. One test loads the title, taps Enter, then calls RandomInput before each frame and
 * kills the player at intervals. Errors are read at the end, from the log recorder and from the
 * turn manager's latestException.
 */
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Runs;

[Collection(WindowCollection.Name)]
public sealed class SoakTests
{
    private static readonly Key[] Keys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.A, Key.S, Key.D, Key.Q, Key.E, Key.Z, Key.C, Key.R,
        Key.Keypad1, Key.Keypad5, Key.Keypad9, Key.Escape, Key.Enter, Key.Space, Key.Tab,
    ];

    [Fact]
    public void Five_thousand_frames_of_random_taps_holds_keys_and_wheel_raise_no_exception()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        // The fixed seed repeats the same draws, so a failing input sequence can be replayed.
        var random = new Random(20240611);
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(5);
        game.Tap(Key.Enter);

        var deaths = 0;
        for (var frame = 0; frame < 5000; frame++)
        {
            RandomInput(game, random);
            game.Frames(1);
            // Now and then the run ends, so the game-over card and its restart are soaked too.
            if (frame % 1500 == 1499 && GameModel.main?.player is { IsDead: false } player)
            {
                // Damage equal to the current hp kills. The chances come at frames 1499, 2999 and
                // 4499, and one is skipped while no living player exists.
                player.TakeDamage(player.hp, null);
                deaths++;
            }
        }

        Assert.Empty(log.exceptions);
        Assert.Null(GameModel.main?.turnManager.latestException);
        Assert.True(deaths > 0);
    }

    /// <summary>
    /// Draws 7 to 11 match no case, so in five frames of twelve nothing changes and whatever is
    /// pressed stays held.
    /// </summary>
    private static void RandomInput(HeadlessGame game, Random random)
    {
        var input = game.input;
        switch (random.Next(12))
        {
            case 0:
                input.MoveMouse(new Vector2(random.Next(HeadlessGame.Width), random.Next(HeadlessGame.Height)));
                input.PressMouse();
                break;
            case 1:
                input.ReleaseMouse();
                break;
            case 2:
                input.Scroll(random.Next(-2, 3));
                break;
            case 3:
            case 4:
                input.PressKey(Keys[random.Next(Keys.Length)]);
                break;
            case 5:
            case 6:
                foreach (var key in Keys)
                {
                    input.ReleaseKey(key);
                }
                break;
        }
    }
}
