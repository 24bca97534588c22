using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// The game scene showing a whole generated cave floor (depth 21, 30 by 20 cells) with its creatures, every tile
/// explored and the camera zoomed out to see all of it, while the player stands or steps about.
/// </summary>
internal static class DeepCaveScene
{
    // A count of frames, not a time: the zoom has settled and the frame's methods have reached their optimised form
    // by then, however busy the machine is.
    public const int WarmUpFrames = 400;
    public const int MeasuredFrames = 600;
    private const int Depth = 21;
    private const int FramesPerStep = 20;
    private const int RunSeed = 21;

    /// <summary>Loads the scene and returns what to call before each frame so the player steps now and then.</summary>
    public static Action<int> Load(World world)
    {
        GameSetup.Install(world);
        var model = GameModel.GenerateNewGameAndSetMain(RunSeed);
        // Down the stairs one depth at a time, as the run keeps only the cave floor it walked into.
        for (var depth = 1; depth <= Depth; depth++)
        {
            model.PutPlayerAt(depth);
        }
        foreach (var tile in model.currentFloor.tiles)
        {
            if (tile.visibility == TileVisiblity.Unexplored)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
        world.scenes.LoadScene(GameScene.Name);
        world.Step(1f / 60f);
        world.mainCamera!.GetComponent<CameraZoom>()!.wantedZoom = 12f;
        var random = new Random(5);
        return frame =>
        {
            if (frame % FramesPerStep == 0)
            {
                PlayerSteps.MovePlayer(random.Next(-1, 2), random.Next(-1, 2));
            }
        };
    }
}
