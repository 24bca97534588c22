using Cavebloom.Core.Model.Run;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// A new run walked down floor by floor to depth 20, as a player reaches it, saved to a file of its own in a temporary
/// folder: the home floor, the whole depth-20 floor, the player and the generator with its bags.
/// </summary>
internal static class SavedRun
{
    public const int Depth = 20;

    private static readonly Lazy<(GameModel model, string path)> Made = new(Make);

    public static GameModel model => Made.Value.model;

    public static string path => Made.Value.path;

    private static (GameModel, string) Make()
    {
        var model = GameModel.GenerateNewGameAndSetMain();
        for (var depth = 1; depth <= Depth; depth++)
        {
            model.PutPlayerAt(depth);
        }
        var folder = Directory.CreateTempSubdirectory("cavebloom-bench-save-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
        var path = Path.Combine(folder, "save0.dat");
        Serializer.Save(model, path);
        return (model, path);
    }
}
