using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Grasses;

/// <summary>Moving and acting the way the turn engine does, one action at a time.</summary>
public static class FloraSteps
{
    /// <summary>Puts the actor on each cell in turn, running the cell events after each move.</summary>
    public static void Walk(TestRun run, Actor walker, params Vector2Int[] cells)
    {
        foreach (var cell in cells)
        {
            walker.pos = cell;
            run.Drain();
        }
    }

    /// <summary>One real step with the given task: modifiers, handlers and status ticks included; returns its cost.</summary>
    public static float Act(TestRun run, Actor actor, ActorTask task)
    {
        actor.SetTasks(task);
        var cost = actor.Step();
        run.Drain();
        return cost;
    }

    public static float StepTo(TestRun run, Actor actor, Vector2Int cell) =>
        Act(run, actor, new FollowPathTask(actor, cell, new List<Vector2Int> { cell }));

    public static float Wait(TestRun run, Actor actor) => Act(run, actor, new WaitTask(actor, 1));

    public static float AttackOnce(TestRun run, Actor actor, Body target) => Act(run, actor, new AttackTask(actor, target));

    public static Vector2Int At(int x, int y) => new(x, y);
}
