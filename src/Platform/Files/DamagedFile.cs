namespace Cavebloom.Platform.Files;

/// <summary>
/// Moves a file that could not be read out of the way, so that the next write does not
/// destroy what may still be recovered by hand.
/// </summary>
public static class DamagedFile
{
    public const string Suffix = ".damaged";

    /// <summary>Renames the file to "name.damaged" (or "name.damaged.1", ... when taken) and returns the new path.</summary>
    public static string SetAside(string path) => PutAside(path, (from, to) => File.Move(from, to, overwrite: false));

    /// <summary>Copies the file to the same free name and leaves it in place, for a file that is still partly read.</summary>
    public static string CopyAside(string path) => PutAside(path, (from, to) => File.Copy(from, to, overwrite: false));

    private static string PutAside(string path, Action<string, string> put)
    {
        for (int attempt = 0; ; attempt++)
        {
            string target = attempt == 0 ? path + Suffix : $"{path}{Suffix}.{attempt}";
            if (File.Exists(target))
            {
                continue;
            }
            try
            {
                put(path, target);
                return target;
            }
            catch (IOException) when (File.Exists(target))
            {
                // Someone took the name between the check and the move: try the next one.
            }
        }
    }
}
