using System.Diagnostics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Files;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// Puts the machine in the way of the test process's data folder, the one the saves go to, and mends it all
/// afterwards: the folder as an empty, writable folder again, and the game's view of it opened afresh.
/// </summary>
internal sealed class DataFolderTrouble : IDisposable
{
    public static readonly string Folder = Path.GetDirectoryName(Serializer.SAVE_PATH)!;

    private bool immutable;

    /// <summary>Whether this machine can make a folder that refuses new files, as root too; checked once.</summary>
    public static readonly bool CanMakeReadOnly = ProbeReadOnly();

    public void MakeReadOnly()
    {
        immutable = MakeReadOnly(Folder);
        if (!RefusesFiles(Folder))
        {
            throw new InvalidOperationException($"{Folder} still takes new files");
        }
    }

    public void PutFolderAtSave() => Directory.CreateDirectory(Serializer.SAVE_PATH);

    public void RemoveFolder() => Directory.Delete(Folder, recursive: true);

    public void PutFileInFoldersPlace(string content)
    {
        RemoveFolder();
        File.WriteAllText(Folder, content);
    }

    /// <summary>The machine as it was before the trouble, for the next try.</summary>
    public void Mend()
    {
        MakeWritable(Folder, immutable);
        immutable = false;
        if (File.Exists(Folder))
        {
            File.Delete(Folder);
        }
        Directory.CreateDirectory(Folder);
        if (Directory.Exists(Serializer.SAVE_PATH))
        {
            Directory.Delete(Serializer.SAVE_PATH, recursive: true);
        }
    }

    public void Dispose()
    {
        Mend();
        DataDirectory.Open();
    }

    /// <summary>True when the read-only mark is the immutable attribute, which only root can set and clear.</summary>
    private static bool MakeReadOnly(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return false;
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        if (RefusesFiles(folder))
        {
            return false;
        }
        // Root writes through any permission; the immutable attribute stops it.
        Chattr("+i", folder);
        return true;
    }

    private static void MakeWritable(string folder, bool immutable)
    {
        if (!Directory.Exists(folder) || OperatingSystem.IsWindows())
        {
            return;
        }
        if (immutable)
        {
            Chattr("-i", folder);
        }
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool RefusesFiles(string folder)
    {
        var probe = Path.Combine(folder, "probe.tmp");
        try
        {
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
    }

    private static void Chattr(string change, string folder)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, folder]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No chattr on this machine: the folder stays writable, which the caller checks.
        }
    }

    private static bool ProbeReadOnly()
    {
        var folder = Directory.CreateTempSubdirectory("cavebloom-read-only-").FullName;
        try
        {
            var immutable = MakeReadOnly(folder);
            var refuses = RefusesFiles(folder);
            MakeWritable(folder, immutable);
            return refuses;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
