using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// A new run of a pinned seed walked down floor by floor to a depth, as a player reaches it, saved to a file of its own
/// in a temporary folder: the home floor, the whole floor of that depth, the player and the generator with its bags.
/// </summary>
internal sealed class SavedRun
{
    private const int RunSeed = 20240601;

    public static readonly SavedRun AtDepth20 = new(20);
    // The deepest cave a save holds a whole floor of creatures for; depth 36 is the end floor.
    public static readonly SavedRun Deepest = new(35);

    private readonly Lazy<(GameModel model, string path)> made;

    private SavedRun(int depth)
    {
        made = new Lazy<(GameModel, string)>(() => Make(depth));
    }

    public GameModel model => made.Value.model;

    public string path => made.Value.path;

    private static (GameModel, string) Make(int depth)
    {
        var model = GameModel.GenerateNewGameAndSetMain(RunSeed);
        for (var next = 1; next <= depth; next++)
        {
            model.PutPlayerAt(next);
        }
        var folder = Directory.CreateTempSubdirectory("cavebloom-bench-save-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var path = Path.Combine(folder, "save0.dat");
        Serializer.Save(model, path);
        return (model, path);
    }
}
