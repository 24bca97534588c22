using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>
/// The test assembly's entry point, which the test runner never calls: run as "dotnet Cavebloom.Core.Tests.dll
/// save-loop PATH" it makes a run, prints its seed and saves it to PATH again and again until it is killed.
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
        var model = GameModel.GenerateNewGameAndSetMain();
        Console.WriteLine("seed " + model.seed);
        while (true)
        {
            model.time += 1;
            Serializer.Save(model, path);
        }
    }
}
