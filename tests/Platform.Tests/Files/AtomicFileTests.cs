/*
 * Checks that AtomicFile creates or replaces a file whole and leaves no other file in the folder,
 * whether the write succeeds or fails.
 */
using Cavebloom.Platform.Files;

namespace Cavebloom.Platform.Tests.Files;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TemporaryDirectory directory = new();

    public void Dispose() => directory.Dispose();

    [Fact]
    public void WritesANewFileAndReplacesAnOldOne()
    {
        string path = directory.PathOf("save.dat");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));

        AtomicFile.WriteAllText(path, "grün");
        // Comparing bytes also proves that the text is UTF-8 without a byte order mark.
        Assert.Equal("grün"u8.ToArray(), File.ReadAllBytes(path));
    }

    [Fact]
    public void LeavesNoTemporaryFileBehind()
    {
        string path = directory.PathOf("prefs.json");
        AtomicFile.WriteAllText(path, "{}");
        AtomicFile.WriteAllText(path, "{ }");

        Assert.Equal([path], Directory.GetFiles(directory.Path));
    }

    [Fact]
    public void AFailedRenameLeavesNoTemporaryFile()
    {
        string path = directory.PathOf("blocked");
        Directory.CreateDirectory(path);

        // A folder already holds the target name, so the write cannot finish; GetFiles below does
        // not count that folder.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.GetFiles(directory.Path));
    }
}
