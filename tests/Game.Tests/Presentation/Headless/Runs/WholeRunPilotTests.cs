using Cavebloom.Game.Tests.Support;
using Cavebloom.Pilot;

namespace Cavebloom.Game.Tests.Presentation.Headless.Runs;

[Collection(WindowCollection.Name)]
public sealed class WholeRunPilotTests
{
    private const int PinnedSeed = 1;
    // Long frames keep the whole run within the suite's time; the game's waits simply pass in fewer of them.
    private const float FrameSeconds = 0.1f;

    /// <summary>The pilot heals the player after each step of the turn engine (its test hook); everything else is keys.</summary>
    [Fact]
    public void A_run_is_played_by_keys_from_new_game_down_every_depth_to_ezra_the_won_card_and_the_title()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var pilot = new RunPilot(FrameSeconds);
        var depths = new List<DepthReport>();

        var outcome = pilot.Play(PinnedSeed, depths.Add);

        Assert.True(outcome.won, outcome + "\n" + string.Join("\n", depths));
        string[] expected = ["title", "home", .. Enumerable.Range(1, RunPilot.LastDepth).Select(depth => "depth " + depth), "won card", "title"];
        Assert.Equal(expected, pilot.stages);
        Assert.Equal(Enumerable.Range(0, RunPilot.LastDepth + 1), depths.Select(report => report.depth));
        Assert.Empty(log.exceptions);
    }
}
