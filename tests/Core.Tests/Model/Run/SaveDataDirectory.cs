using System.Runtime.CompilerServices;
using Cavebloom.Platform.Files;

namespace Cavebloom.Core.Tests.Model.Run;

/// <summary>The tests' saves go to a directory of their own, chosen before anything asks for the data directory.</summary>
internal static class SaveDataDirectory
{
#pragma warning disable CA2255 // the test assembly's own start-up, before any test touches the save paths
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Choose()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DataDirectory.OverrideVariable)))
        {
            return;
        }
        var folder = Directory.CreateTempSubdirectory("cavebloom-test-data-").FullName;
        Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(folder, recursive: true);
    }
}
