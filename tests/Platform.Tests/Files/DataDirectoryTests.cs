/*
 * Tests how the data folder is chosen, opened and held by one process at a time. The choice is
 * tested through a lookup passed to Resolve, so the real environment plays no part there. The
 * opening tests set the real variable through WithOverride, while the locking test starts child
 * processes, each with its own environment, and follows them through their input and output.
 */
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Platform.Tests.Files;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// The columns are the override, XDG_DATA_HOME and the expected folder. An empty value counts
    /// as unset and a relative XDG path is passed over, so the next choice applies. The override is
    /// used as it stands, while the other two get a subfolder.
    /// </summary>
    public static TheoryData<string?, string?, string> Cases() => new()
    {
        { "/tmp/cb-test", "/xdg", "/tmp/cb-test" },
        { null, "/xdg/data", "/xdg/data/cavebloom" },
        { "", "/xdg/data", "/xdg/data/cavebloom" },
        { null, null, "/home/player/.local/share/cavebloom" },
        { null, "", "/home/player/.local/share/cavebloom" },
        { null, "relative/data", "/home/player/.local/share/cavebloom" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ChoosesTheOverrideThenXdgThenHome(string? overrideDir, string? xdgDataHome, string expected)
    {
        var environment = new Dictionary<string, string?>
        {
            [DataDirectory.OverrideVariable] = overrideDir,
            ["XDG_DATA_HOME"] = xdgDataHome,
        };

        Assert.Equal(expected, DataDirectory.Resolve(name => environment.GetValueOrDefault(name), Home));
    }

    [Fact]
    public void OpeningMakesTheFolderWithItsMissingParentsAndFindsItUsable()
    {
        using var parent = new TemporaryDirectory();
        string wanted = parent.PathOf("nested/data");

        Assert.Null(OpenWith(wanted));
        Assert.True(Directory.Exists(wanted));
        Assert.False(DataDirectory.Refuses(wanted));
    }

    [Fact]
    public void AFileInTheFoldersPlaceIsRefusedAndLeftAsItIs()
    {
        using var parent = new TemporaryDirectory();
        string wanted = parent.PathOf("data");
        File.WriteAllText(wanted, "not a folder");

        Assert.Equal("a file is in its place", OpenWith(wanted));
        Assert.Equal("not a folder", File.ReadAllText(wanted));
        Assert.True(WithOverride(wanted, () => DataDirectory.Refuses(wanted)));
        // The refusal covers the folder that failed to open, not its parent.
        Assert.False(WithOverride(wanted, () => DataDirectory.Refuses(parent.Path)));
    }

    [Fact]
    public void OneGameAtATimeHoldsTheFolderAndTheOtherWritesNothingThere()
    {
        using var folder = new TemporaryDirectory();
        string preferences = folder.PathOf(PreferenceStore.FileName);
        using var first = DataFolderChild.Start(folder.Path);
        // Opened blocks until the child prints its line, which it does after saving, so the
        // preference file can be read from here on.
        Assert.Equal(DataFolderChild.Usable, DataFolderChild.Opened(first));
        var firstWrote = File.ReadAllText(preferences);
        Assert.Contains(first.Id.ToString(), firstWrote);

        // An entry the second cannot read: a game that may not use the folder keeps no copy of the file either.
        var damaged = "{ \"zoom\": { \"float\": \"NaN\" }," + firstWrote[1..];
        // Cutting the first character, the opening brace, lets the bad entry go in front of what
        // the first child wrote.
        File.WriteAllText(preferences, damaged);
        using var second = DataFolderChild.Start(folder.Path);
        Assert.Equal(DataDirectory.InUseByAnother, DataFolderChild.Opened(second));
        Assert.Equal(damaged, File.ReadAllText(preferences));
        Assert.Equal([DataDirectory.LockFileName, PreferenceStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order());

        // A game that crashes leaves the folder free for the next one.
        first.Kill();
        // Kill does not wait, and the third child must not start while the first may still hold
        // the folder.
        first.WaitForExit();
        using var third = DataFolderChild.Start(folder.Path);
        Assert.Equal(DataFolderChild.Usable, DataFolderChild.Opened(third));
        Assert.Contains(third.Id.ToString(), File.ReadAllText(preferences));
        foreach (var child in new[] { second, third })
        {
            // The end of its input releases the child from ReadLine, so it leaves Main by itself.
            child.StandardInput.Close();
            Assert.True(child.WaitForExit(10_000));
        }
    }

    /// <summary>What opening the data folder finds while the environment names this one.</summary>
    private static string? OpenWith(string folder) => WithOverride(folder, DataDirectory.Open);

    private static T WithOverride<T>(string folder, Func<T> action)
    {
        // The variable belongs to the whole process, so the old value is put back even when the
        // action throws; a null value removes it again.
        string? previous = Environment.GetEnvironmentVariable(DataDirectory.OverrideVariable);
        Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, folder);
        try
        {
            return action();
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, previous);
        }
    }
}
