using Cavebloom.Platform.Files;

namespace Cavebloom.Platform.Tests.Files;

public sealed class DataDirectoryTests
{
    private const string Home = "/home/player";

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
    public void CreatesTheOverrideDirectoryWhenMissing()
    {
        using var parent = new TemporaryDirectory();
        string wanted = parent.PathOf("nested/data");
        string? previous = Environment.GetEnvironmentVariable(DataDirectory.OverrideVariable);
        Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, wanted);
        try
        {
            Assert.Equal(wanted, DataDirectory.Get());
            Assert.True(Directory.Exists(wanted));
        }
        finally
        {
            Environment.SetEnvironmentVariable(DataDirectory.OverrideVariable, previous);
        }
    }
}
