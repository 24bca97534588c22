/*
 * Provokes real write failures and checks that WriteFailure.Describe names the obstacle from the
 * path and the exception. Each situation is built inside a temporary directory, except the full
 * disk, which needs a system device and is skipped where that is absent.
 */
using Cavebloom.Platform.Files;

namespace Cavebloom.Platform.Tests.Files;

public sealed class WriteFailureTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    public static TheoryData<string, string> Situations() => new()
    {
        { "a folder at the file", "a folder is in the way" },
        { "a file at the folder", "a file is in the folder's place" },
        { "no folder", "the folder is gone" },
    };

    [Theory]
    [MemberData(nameof(Situations))]
    public void AFailedWriteIsNamedByWhatStoodInItsWay(string situation, string reason)
    {
        // Each arm prepares the obstacle and returns the path to write; the last one creates
        // nothing, so the parent folder is missing.
        string path = situation switch
        {
            "a folder at the file" => Directory.CreateDirectory(directory.PathOf("save0.dat")).FullName,
            "a file at the folder" => FileAt(directory.PathOf("data"), "save0.dat"),
            _ => directory.PathOf("gone/save0.dat"),
        };

        var failure = Record.Exception(() => AtomicFile.WriteAllBytes(path, [1, 2, 3]));

        // Record.Exception gives null when nothing was thrown, and the type check then fails the
        // test.
        Assert.Equal(reason, WriteFailure.Describe(path, Assert.IsAssignableFrom<IOException>(failure)));
    }

    [FullDeviceFact]
    public void AFullDiskIsNamedAsSuch()
    {
        var failure = Record.Exception(() => File.WriteAllBytes(FullDeviceFactAttribute.Path, new byte[64 * 1024]));

        Assert.Equal("no space is left on the disk", WriteFailure.Describe(FullDeviceFactAttribute.Path, Assert.IsAssignableFrom<IOException>(failure)));
    }

    /// <summary>A test on the system's device that is always full, where it has one.</summary>
    public sealed class FullDeviceFactAttribute : FactAttribute
    {
        public const string Path = "/dev/full";

        public FullDeviceFactAttribute()
        {
            // Setting Skip in the constructor makes the runner report the test as skipped instead
            // of running it.
            if (!File.Exists(Path))
            {
                Skip = "This system has no " + Path + ".";
            }
        }
    }

    private static string FileAt(string folder, string name)
    {
        // A plain file takes the folder's name, so the returned path leads through something that
        // is no folder.
        File.WriteAllText(folder, "not a folder");
        return Path.Combine(folder, name);
    }
}
