using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// The resident memory of a game process, in megabytes, after 5,000 unpaced frames of random play in a window from a
/// new run: a random step every few frames and down the stairs now and then. Needs a display; prints a skip line without one.
/// </summary>
internal static class MemoryAfterPlay
{
    public const string Command = "random-play";
    private const int RunSeed = 11;
    private const string Name = "rss_mb_after_play";
    private const int Frames = 5000;
    private const int FramesPerStep = 10;
    private const int FramesPerDescent = 500;
    private const float FrameSeconds = 1f / 60f;

    public static void Report()
    {
        if (!WindowFrames.hasDisplay)
        {
            Console.WriteLine(WindowFrames.Skipped(Name));
            return;
        }
        using var child = new BenchChild(Command);
        var residentBytes = long.Parse(child.ReadLine());
        Console.WriteLine(Figure.Format(Name, residentBytes / (1024.0 * 1024.0), "MB"));
    }

    /// <summary>In the child: the title, a new run, the play; then writes the resident bytes.</summary>
    public static int RunChild()
    {
        using World world = Cavebloom.Game.Program.OpenTitle();
        world.Step(FrameSeconds);
        var model = GameModel.GenerateNewGameAndSetMain(RunSeed);
        world.scenes.LoadScene(GameScene.Name);
        var random = new Random(11);
        for (var frame = 1; frame <= Frames; frame++)
        {
            if (frame % FramesPerDescent == 0 && model.player is { IsDead: false })
            {
                model.currentFloor.PlayerGoDownstairs();
            }
            else if (frame % FramesPerStep == 0)
            {
                PlayerSteps.MovePlayer(random.Next(-1, 2), random.Next(-1, 2));
            }
            world.backend.targetFrameRate = 0;
            world.Step(FrameSeconds);
        }
        Console.WriteLine(Environment.WorkingSet);
        return 0;
    }
}
