using Cavebloom.Game.Tests.Support;
using Cavebloom.Pilot;

namespace Cavebloom.Game.Tests.Presentation.Headless.Runs;

[Collection(WindowCollection.Name)]
public sealed class WholeRunPilotTests
{
    // Long frames keep the fades and the endings short; the turn engine's waits end at once for the pilot.
    private const float FrameSeconds = 0.1f;

    /// <summary>
    /// The pilot heals the player after each step of the turn engine (its test hook); everything else is keys. The
    /// seeds are pinned: 24 meets a cluster of boombugs at depth 29, 27 a pocket behind rubble and tunnelroots at 33.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(24)]
    [InlineData(27)]
    public void A_run_is_played_by_keys_from_new_game_down_every_depth_to_ezra_the_won_card_and_the_title(int pinnedSeed)
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var pilot = new RunPilot(FrameSeconds);
        var depths = new List<DepthReport>();

        var outcome = pilot.Play(pinnedSeed, depths.Add);

        Assert.True(outcome.won, outcome + "\n" + string.Join("\n", depths));
        string[] expected = ["title", "home", .. Enumerable.Range(1, RunPilot.LastDepth).Select(depth => "depth " + depth), "won card", "title"];
        Assert.Equal(expected, pilot.stages);
        Assert.Equal(Enumerable.Range(0, RunPilot.LastDepth + 1), depths.Select(report => report.depth));
        Assert.Empty(log.exceptions);
    }
}
