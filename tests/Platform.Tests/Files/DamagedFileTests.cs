/*
 * Checks that SetAside moves a damaged file to a free name next to it, returns that name and never
 * overwrites one set aside before.
 */
using Cavebloom.Platform.Files;

namespace Cavebloom.Platform.Tests.Files;

public sealed class DamagedFileTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void EachDamagedFileGetsAFreeNameAndKeepsItsContent()
    {
        string path = directory.PathOf("save0.dat");

        File.WriteAllText(path, "first");
        string firstAside = DamagedFile.SetAside(path);
        // The first call moved the file away, so this creates it anew and makes the second call
        // meet a taken name.
        File.WriteAllText(path, "second");
        string secondAside = DamagedFile.SetAside(path);

        Assert.Equal(path + ".damaged", firstAside);
        Assert.Equal(path + ".damaged.1", secondAside);
        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("second", File.ReadAllText(secondAside));
        Assert.False(File.Exists(path));
    }
}
