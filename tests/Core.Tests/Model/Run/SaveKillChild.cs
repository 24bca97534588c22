using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// The test assembly's entry point, which the test runner never calls: run as "dotnet Cavebloom.Core.Tests.dll
/// save-loop PATH" it makes a large run, prints its seed and saves it to PATH again and again until it is killed.
/// </summary>
public static class SaveKillChild
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args is not [Command, var path])
        {
            return 0;
        }
        Log.WriteToConsole = false;
        var model = LargeRun();
        Console.WriteLine("seed " + model.seed);
        while (true)
        {
            model.time += 1;
            Serializer.Save(model, path);
        }
    }

    /// <summary>A hand-made run as large as a deep floor, so that a kill often lands in the middle of a write.</summary>
    private static GameModel LargeRun()
    {
        var model = new GameModel();
        GameModel.main = model;
        var rows = Enumerable.Range(0, 30).Select(row => row % 7 == 3 ? "#" + new string('.', 38) + "#" : new string('.', 40)).ToArray();
        model.home = TextMap.Build(0, rows);
        model.player = new Player(new Vector2Int(1, 1));
        model.home.Put(model.player);
        return model;
    }
}
