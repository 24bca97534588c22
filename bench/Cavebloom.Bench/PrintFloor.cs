using Cavebloom.Bench.Benchmarks;
using Cavebloom.Core.Generation;

namespace Cavebloom.Bench;

/// <summary>The developer command "print-floor seed depth": one floor of a run as text, the one the game builds.</summary>
internal static class PrintFloor
{
    public const string Command = "print-floor";

    public static int Run(string[] args, TextWriter output)
    {
        if (args.Length != 3 || !int.TryParse(args[1], out var runSeed) || !int.TryParse(args[2], out var depth)
            || depth < 0 || depth > GeneratedRun.DeepestDepth)
        {
            Console.Error.WriteLine($"usage: {Command} <run seed> <depth 0 to {GeneratedRun.DeepestDepth}>");
            return 2;
        }
        output.Write(FloorText.Of(GeneratedRun.FloorAt(runSeed, depth)));
        return 0;
    }
}
