namespace Cavebloom.Platform.Files;

/// <summary>
/// Where the game keeps the user's preferences and saved runs, and whether this game may keep them there. One game at
/// a time holds the folder, through an operating-system lock on a file in it, which ends with the process: a game that
/// crashed never leaves its folder taken.
/// </summary>
public static class DataDirectory
{
    public const string OverrideVariable = "CAVEBLOOM_DATA_DIR";
    public const string LockFileName = "cavebloom.lock";
    public const string InUseByAnother = "another Cavebloom is using it";
    private const string AppFolder = "cavebloom";

    // The lock refused because another open file holds it: EWOULDBLOCK on Unix, a sharing violation on Windows.
    private const int HeldElsewhere = 11;
    private const int HeldElsewhereOnWindows = unchecked((int)0x80070020);

    private static readonly Lock gate = new();
    private static FileStream? heldLock;

    /// <summary>The data directory of this user, as the environment names it; nothing is made.</summary>
    public static string Get() =>
        Resolve(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>Why the game keeps nothing in its data directory, as the last <see cref="Open"/> found; none when it may.</summary>
    public static string? problem { get; private set; }

    /// <summary>
    /// Makes the data directory and any missing parent, takes it for this game and checks that it takes new files.
    /// Returns why it cannot be used, or none; until the next call, nothing is written there when it cannot.
    /// </summary>
    public static string? Open()
    {
        lock (gate)
        {
            problem = Check(Get());
            return problem;
        }
    }

    /// <summary>True when nothing may be written in this folder: it is the data directory, and that was found unusable.</summary>
    public static bool Refuses(string folder) => problem != null && SameFolder(folder, Get());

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

    private static string? Check(string folder)
    {
        if (File.Exists(folder))
        {
            return "a file is in its place";
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be made (" + e.Message + ")";
        }
        string probe = Path.Combine(folder, $"{LockFileName}.{Guid.NewGuid():N}.tmp");
        try
        {
            if (!TakeLock(Path.Combine(folder, LockFileName)))
            {
                return InUseByAnother;
            }
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "it cannot be written (" + WriteFailure.Describe(probe, e) + ")";
        }
    }

    /// <summary>False when another game holds the lock. Kept open for the life of the process; taken again when its file went with a removed folder.</summary>
    private static bool TakeLock(string path)
    {
        if (heldLock != null && heldLock.Name == path && File.Exists(path))
        {
            return true;
        }
        heldLock?.Dispose();
        heldLock = null;
        try
        {
            heldLock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException e) when (e.HResult is HeldElsewhere or HeldElsewhereOnWindows)
        {
            return false;
        }
    }

    private static bool SameFolder(string a, string b) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(a)) == Path.TrimEndingDirectorySeparator(Path.GetFullPath(b));
}
