namespace Cavebloom.Platform.Files;

/// <summary>Where the game keeps the user's preferences and saved runs.</summary>
public static class DataDirectory
{
    public const string OverrideVariable = "CAVEBLOOM_DATA_DIR";
    private const string AppFolder = "cavebloom";

    /// <summary>The data directory of this user, created when missing.</summary>
    public static string Get()
    {
        string path = Resolve(Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        Directory.CreateDirectory(path);
        return path;
    }

    internal static string Resolve(Func<string, string?> environment, string home)
    {
        string? chosen = environment(OverrideVariable);
        if (!string.IsNullOrEmpty(chosen))
        {
            return Path.GetFullPath(chosen);
        }
        // The XDG rules say a relative value is to be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
        {
            return Path.Combine(dataHome, AppFolder);
        }
        return Path.Combine(home, ".local", "share", AppFolder);
    }
}
