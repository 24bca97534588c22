using System.Runtime.CompilerServices;
using Cavebloom.Platform.Files;

namespace Cavebloom.Game.Tests.Support;

internal static class TestDataDirectory
{
    /// <summary>Saves written by these tests (on focus loss, on the way down stairs) never reach the player's own folder.</summary>
    [ModuleInitializer]
    internal static void KeepSavesAway()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DataDirectory.OverrideVariable)))
        {
            Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, Directory.CreateTempSubdirectory("cavebloom-game-tests-").FullName);
        }
    }
}
