using Cavebloom.Core.Model.Run;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// Where the presentation reads and writes the run's save files. The save files themselves are not
/// written yet: until they are, no save exists, saving writes nothing and Continue stays hidden.
/// </summary>
internal static class RunFiles
{
    public static bool HasSave() => false;

    public static GameModel LoadSave0() => throw new InvalidOperationException("There is no saved run to load.");

    public static void SaveMain()
    {
    }

    public static void DeleteSave0()
    {
    }

    public static void DeleteCheckpoint()
    {
    }
}
