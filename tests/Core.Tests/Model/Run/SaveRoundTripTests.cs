/*
 * Puts a GameModel through SaveFile.Encode and SaveFile.Decode and requires the loaded object
 * graph to match the one it came from. The models are either generated runs, moved to a depth with
 * PutPlayerAt first, or the small hand-built run of SaveSamples. Two tests go beyond the graph
 * comparison: one checks that references inside the loaded run meet in one object, the other makes
 * the loaded run the main model and steps it.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Run;

public sealed class SaveRoundTripTests
{
    [Fact]
    public void A_generated_run_on_depth_20_reads_back_equal_field_by_field()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        model.PutPlayerAt(20);

        var loaded = SaveFile.Decode(SaveFile.Encode(model));

        SaveGraphAssert.SameGraph(model, loaded);
    }

    /// <summary>Whatever the generator puts on a floor must be saveable, callbacks included: the stairs save before each descent.</summary>
    [Fact]
    public void Every_depth_of_a_generated_run_saves_and_reads_back_equal()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();

        // Depth 0 is the home floor, so the loop starts one below it. The same model is carried
        // from floor to floor, so each save also holds what the earlier moves left in it.
        for (var depth = 1; depth < model.floorSeeds.Count; depth++)
        {
            model.PutPlayerAt(depth);
            SaveGraphAssert.SameGraph(model, SaveFile.Decode(SaveFile.Encode(model)));
        }
    }

    [Fact]
    public void A_run_with_one_of_most_things_reads_back_equal_and_every_reference_to_an_object_is_that_one_object()
    {
        using var run = SaveSamples.RichRun();

        var loaded = SaveFile.Decode(SaveFile.Encode(run.model));

        SaveGraphAssert.SameGraph(run.model, loaded);
        var floor = loaded.home!;
        var jackal = floor.bodies.OfType<Jackal>().Single();
        Assert.Contains(jackal, floor.entities);
        Assert.Contains(jackal, floor.steppableEntities);
        // Equal copies would satisfy a comparison by value, so identity is checked through each
        // route to the jackal: position lookup, task, status and timed events.
        Assert.Same(jackal, floor.bodies[jackal.pos]);
        Assert.Same(jackal, ((FollowPathTask)jackal.task!).actor);
        Assert.Same(jackal, jackal.statuses.list.Single().actor);
        Assert.All(jackal.timedEvents, timedEvent => Assert.Same(jackal, timedEvent.owner));
        Assert.Contains(jackal.timedEvents, timedEvent => loaded.timedEvents.ToList().Contains(timedEvent));
        Assert.Same(floor, jackal.floor);
    }

    [Fact]
    public void A_loaded_run_has_what_is_not_saved_rebuilt_and_plays_on()
    {
        using var run = SaveSamples.RichRun();
        var loaded = SaveFile.Decode(SaveFile.Encode(run.model));
        // Code that reads the static main model must find the loaded run before anything is
        // stepped.
        GameModel.main = loaded;
        var floor = loaded.home!;

        Assert.All(floor.entities, entity => Assert.NotNull(entity.nonserializedModifiers));
        Assert.All(floor.grasses, grass => grass.RaiseNoteworthyAction());
        Assert.NotEmpty(floor.FindPath(new Vector2Int(1, 1), new Vector2Int(5, 2)));
        loaded.EnqueueEvent(() => { });
        // A rest of 20 is longer than the delays of the sample's timed events, 2 and 4.
        loaded.player!.SetTasks(new WaitTask(loaded.player, 20));
        foreach (var _ in loaded.StepUntilPlayerChoice())
        {
        }
        Assert.Null(loaded.turnManager.latestException);
        Assert.True(loaded.time > run.model.time);
    }
}
