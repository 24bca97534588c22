namespace Cavebloom.Platform.Files;

/// <summary>Why a file could not be written, in words a player can act on.</summary>
public static class WriteFailure
{
    // The system's error numbers, which .NET on Unix carries as the exception's HResult.
    private const int NoSpaceLeft = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);

    /// <summary>The reason the file at this path could not be written, judged from the failure and from what lies there now.</summary>
    public static string Describe(string path, Exception failure)
    {
        string? folder = Path.GetDirectoryName(path);
        return failure switch
        {
            _ when Directory.Exists(path) => "a folder is in the way",
            _ when folder != null && File.Exists(folder) => "a file is in the folder's place",
            UnauthorizedAccessException or IOException { HResult: ReadOnlyFileSystem } => "the folder is read-only",
            IOException { HResult: NoSpaceLeft or DiskFullOnWindows } => "no space is left on the disk",
            DirectoryNotFoundException => "the folder is gone",
            _ => failure.Message,
        };
    }
}
