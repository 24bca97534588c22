using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// A preference store of the test's own, in a folder removed afterwards, and no save files before or after.
/// The player has finished the tutorial, so new game starts a run, unless the test asks for a first-time player.
/// </summary>
internal sealed class TestData : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cavebloom-game-test-");

    public TestData(bool firstTime = false)
    {
        preferences = new PreferenceStore(folder.FullName);
        if (!firstTime)
        {
            preferences.SetInt(TutorialFloor.HasSeenPrologueKey, 1);
        }
        GamePreferences.current = preferences;
        DeleteSaves();
    }

    /// <summary>The save files and whatever was set aside beside them as unreadable.</summary>
    public static void DeleteSaves()
    {
        Serializer.DeleteSave0();
        Serializer.DeleteCheckpoint();
        foreach (var setAside in Directory.EnumerateFiles(Path.GetDirectoryName(Serializer.SAVE_PATH)!, "*.dat" + DamagedFile.Suffix + "*"))
        {
            File.Delete(setAside);
        }
    }

    public PreferenceStore preferences { get; }

    /// <summary>What another start of the game would read from disk.</summary>
    public PreferenceStore Reread() => new(folder.FullName);

    public void Dispose()
    {
        DeleteSaves();
        folder.Delete(recursive: true);
    }
}
