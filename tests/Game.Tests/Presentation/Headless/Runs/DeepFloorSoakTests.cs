/*
 * Plays random mouse and key input for 10000 frames on the floor at depth 20 and expects no
 * exception. The model is built and the player taken down before the game shows it; then each
 * round gives one random input, runs one frame and restores the player's health.
 */
using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Runs;

[Collection(WindowCollection.Name)]
public sealed class DeepFloorSoakTests
{
    private static readonly Key[] Keys =
    [
        Key.Up, Key.Down, Key.Left, Key.Right, Key.Q, Key.E, Key.Z, Key.C, Key.R, Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.I,
    ];

    [Fact]
    public void Ten_thousand_frames_of_random_input_on_a_populated_depth_20_floor_raise_no_exception()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        var model = GameModel.GenerateNewGameAndSetMain();
        for (var depth = 1; depth <= 20; depth++)
        {
            model.PutPlayerAt(depth);
        }
        var player = model.player!;
        // Tiles already seen keep their state; the others are marked as explored before the floor
        // is first shown.
        foreach (var tile in model.currentFloor.tiles.Where(t => t.visibility == TileVisiblity.Unexplored))
        {
            tile.visibility = TileVisiblity.Explored;
        }
        game.Show(model);
        // The fixed seed gives the same run of inputs each time, so a failure can be played again.
        var random = new Random(2026);
        // More views than tiles means that things besides tiles are shown, so the floor is not an
        // empty one.
        Assert.True(FloorController.current!.viewMap.Count > model.currentFloor.tiles.Count());

        for (var frame = 0; frame < 10000; frame++)
        {
            RandomInput(game, random);
            game.Frames(1);
            // Healed every frame, so the soak stays on the floor rather than on the game-over card.
            if (!player.IsDead)
            {
                player.hp = player.maxHp;
            }
        }

        // Exceptions are looked for in two places, the log and the turn manager, which keeps its
        // latest one itself.
        Assert.Empty(log.exceptions);
        Assert.Null(model.turnManager.latestException);
    }

    private static void RandomInput(HeadlessGame game, Random random)
    {
        var input = game.input;
        // Of ten equally likely draws, one presses the mouse at a random point, two release it,
        // two press a key, two release the keys, and 7 to 9 do nothing. Keys and mouse therefore
        // stay down over several frames, and several keys can be held together.
        switch (random.Next(10))
        {
            case 0:
                input.MoveMouse(new Vector2(random.Next(HeadlessGame.Width), random.Next(HeadlessGame.Height)));
                input.PressMouse();
                break;
            case 1:
            case 2:
                input.ReleaseMouse();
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
