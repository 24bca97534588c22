using Cavebloom.Platform.Files;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Core.Common;

/// <summary>The device's stored preferences, shared by every run: tips read, the play log, settings, zoom.</summary>
public static class GamePreferences
{
    private static PreferenceStore? store;

    /// <summary>Read from the data directory on first use; tests point it at a folder of their own.</summary>
    public static PreferenceStore current
    {
        get => store ??= new PreferenceStore(DataDirectory.Get());
        set => store = value;
    }
}
