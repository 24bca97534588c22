using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Core.Tests.Generation;

namespace Cavebloom.Core.Tests.Soak;

/// <summary>
/// Whole pinned runs reduced to one digest each, so that a change meant only to make the model faster shows here
/// if it moves a single cell, path, decision or saved byte. A deliberate change of the rules rewrites them.
/// </summary>
public class PinnedRunGoldenTests
{
    private const int DeepestDepth = 36;
    private const int TurnsPerDepth = 60;

    [Theory]
    [InlineData(42, "287FCFFC0F83E37BD7F4F01E1DDC4B7DF2E3018D00398C9851CFDD9AE7BEBB7B")]
    [InlineData(20240601, "9309A83DF27FBB0596FAA07DBDCA1D0162C716058E338E22B89C9220C69F14FB")]
    public void Every_floor_of_a_run_is_built_the_same(int seed, string digest)
    {
        using var run = new TestRun();
        var generator = GeneratedFloors.For(seed);
        var text = new StringBuilder();
        for (var depth = 1; depth <= DeepestDepth; depth++)
        {
            var floor = generator.generateCaveFloor(depth);
            text.Append(FloorText.Of(floor));
            foreach (var entity in floor.entities.Where(entity => entity is not Tile).OrderBy(Placement, StringComparer.Ordinal))
            {
                text.Append(Placement(entity)).Append('\n');
            }
        }
        Assert.Equal(digest, Digest(text));
    }

    [Theory]
    [InlineData(101, "CC4F2B2C2FCA50A95226EA49134E791B361C40DA3AAC1A2123289836EC2A9471")]
    [InlineData(8020, "7D3221173627C32F0339717BBEFA9961FB9E3617DF1A77F27D9B2F9EF5BC89F2")]
    public void Random_play_over_every_depth_takes_the_same_turns_and_saves(int seed, string digest)
    {
        using var run = new TestRun();
        var model = SoakPlay.StartRun(seed);
        var choices = new System.Random(seed);
        var text = new StringBuilder();
        for (var depth = 1; depth <= DeepestDepth; depth++)
        {
            model.PutPlayerAt(depth);
            var floor = model.currentFloor;
            for (var turn = 0; turn < TurnsPerDepth && model.currentFloor == floor; turn++)
            {
                SoakPlay.PlayOneTurn(model, choices);
                AppendTurn(text, model, floor);
            }
            AppendSave(text, model);
        }
        Assert.Equal(digest, Digest(text));
    }

    private static string Placement(Entity entity) => $"{entity.GetType().Name} {entity.pos}";

    /// <summary>The clock, then every body's place, health, next turn and plan, the cells of a planned way included.</summary>
    private static void AppendTurn(StringBuilder text, GameModel model, Floor floor)
    {
        text.Append(model.time.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        foreach (var body in floor.bodies)
        {
            text.Append(Placement(body)).Append(' ').Append(body.hp);
            if (body is Actor actor)
            {
                text.Append(' ').Append(actor.timeNextAction.ToString("R", CultureInfo.InvariantCulture))
                    .Append(' ').Append(actor.task?.GetType().Name);
                if (actor.task is FollowPathTask walk)
                {
                    text.Append(' ').AppendJoin(',', walk.path);
                }
            }
            text.Append('\n');
        }
    }

    /// <summary>
    /// The save's size and the run it loads back as; its bytes themselves are not pinned, since sets are written in
    /// the order of their objects' hash codes, which differ from process to process.
    /// </summary>
    private static void AppendSave(StringBuilder text, GameModel model)
    {
        var bytes = SaveFile.Encode(model);
        var loaded = SaveFile.Decode(bytes);
        text.Append(bytes.Length).Append('\n');
        AppendTurn(text, loaded, loaded.currentFloor);
    }

    private static string Digest(StringBuilder text) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
}
