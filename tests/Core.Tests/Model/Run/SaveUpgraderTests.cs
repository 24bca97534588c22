/*
 * Checks how SaveFile.Decode brings runs with an older version up to date. Most tests stamp a
 * version on a live run, send it through Encode and Decode in SavedAndLoaded, then look at the
 * loaded model and at the "Upgraded" log lines. The file without a version member is built from
 * nodes by SaveSurgery instead. xUnit makes a new instance for each case, so the run and its log
 * lines start fresh every time.
 */
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

public sealed class SaveUpgraderTests : IDisposable
{
    private readonly TestRun run = new("#######", "#.....#", "#.....#", "#.....#", "#.....#", "#.....#", "#######");

    public SaveUpgraderTests()
    {
        run.AddPlayer(1, 1);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The version is put back after loading, so the live run differs from the current format only
    /// while it is encoded and decoded.
    /// </summary>
    private GameModel SavedAndLoaded(string? version)
    {
        run.model.version = version;
        var loaded = SaveFile.Decode(SaveFile.Encode(run.model));
        run.model.version = GameModel.VERSION;
        return loaded;
    }

    /// <summary>
    /// Keeps the order of logging, so comparing the array also checks the order of the steps.
    /// </summary>
    private string[] Upgrades() =>
        run.logLines.Where(line => line.level == LogLevel.Information && line.message.StartsWith("Upgraded ")).Select(line => line.message).ToArray();

    /// <summary>
    /// Versions compare number by number: as text "1.9.3" would sort after "1.10.0" and miss the
    /// first step. Null counts as 1.8.0, and a version newer than the last step is left as it is.
    /// </summary>
    public static TheoryData<string?, string[], string> Versions => new()
    {
        { null, ["Upgraded 1.8.0 to 1.10.0", "Upgraded 1.10.0 to 1.11.0"], "1.11.0" },
        { "1.9.3", ["Upgraded 1.9.3 to 1.10.0", "Upgraded 1.10.0 to 1.11.0"], "1.11.0" },
        { "1.10.0", ["Upgraded 1.10.0 to 1.11.0"], "1.11.0" },
        { "1.11.0", [], "1.11.0" },
        { "1.12.0", [], "1.12.0" },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void The_steps_an_older_run_needs_run_in_order_with_their_log_lines(string? version, string[] upgrades, string final)
    {
        Assert.Equal(final, SavedAndLoaded(version).version);
        Assert.Equal(upgrades, Upgrades());
    }

    [Fact]
    public void A_file_without_the_version_member_loads_as_the_first_version()
    {
        var nodes = SaveSurgery.Nodes(run.model);

        // A change whose type is null makes Reshaped drop the member altogether, unlike the null
        // version above, where the member is still written.
        var loaded = SaveSurgery.Load(SaveSurgery.Reshaped(nodes, changes: ("version", null, null)));

        Assert.Equal("1.11.0", loaded.version);
        Assert.Equal(["Upgraded 1.8.0 to 1.10.0", "Upgraded 1.10.0 to 1.11.0"], Upgrades());
    }

    [Theory]
    [InlineData("1.9.0", 4, 5)]
    [InlineData("1.10.0", 0, 0)]
    public void An_item_of_an_older_file_takes_the_position_of_the_cell_it_is_stored_at(string version, int x, int y)
    {
        var item = new ItemOnGround(new Vector2Int(4, 5), new ItemShovel());
        run.floor.Put(item);
        // The item's own position becomes (0, 0) while the floor still holds it at (4, 5). Only
        // the step to 1.10.0 repairs this, so a 1.10.0 file keeps (0, 0).
        item.FixPosZeroBug(0, 0);

        var loaded = SavedAndLoaded(version);

        Assert.Equal(new Vector2Int(x, y), loaded.home!.items[4, 5]!.pos);
    }

    [Theory]
    [InlineData("1.10.0", 2)]
    [InlineData("1.11.0", 0)]
    public void A_vibrant_ivy_of_an_older_file_counts_its_stacks(string version, int stacks)
    {
        var ivy = new VibrantIvy(new Vector2Int(1, 5));
        run.floor.Put(ivy);
        // Zeroed after Put, so a count of 2 can come only from the step to 1.11.0. The cell is a
        // room corner with walls on two sides.
        ivy.stacks = 0;

        var loaded = SavedAndLoaded(version);

        Assert.Equal(stacks, ((VibrantIvy)loaded.home!.grasses[1, 5]!).stacks);
    }

    [Fact]
    public void A_version_that_is_no_dotted_number_fails_the_load()
    {
        Assert.Throws<SaveFileException>(() => SavedAndLoaded("one.two"));
    }
}
