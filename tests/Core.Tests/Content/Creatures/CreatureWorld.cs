using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>Small moves shared by the creature tests: waking a creature, stepping it, letting the player pass turns.</summary>
internal static class CreatureWorld
{
    public static T Awake<T>(this T creature) where T : Actor
    {
        creature.ClearTasks();
        return creature;
    }

    public static T On<T>(this T entity, TestRun run) where T : Entity
    {
        run.floor.Put(entity);
        return entity;
    }

    /// <summary>One step of the creature with the step's deferred work done, as the turn engine would.</summary>
    public static float StepAndDrain(this Actor actor, TestRun run)
    {
        var cost = actor.Step();
        run.Drain();
        return cost;
    }

    /// <summary>The player waits that many turns while everything else acts; any failure of a rule fails the test.</summary>
    public static void PassTurns(this TestRun run, int turns)
    {
        run.PlayerDoes(new WaitTask(run.model.player!, turns));
    }

    /// <summary>The player takes this task, then everything else acts until the player's next choice.</summary>
    public static void PlayerDoes(this TestRun run, ActorTask task)
    {
        run.model.player!.task = task;
        run.StepToChoice();
    }

    /// <summary>Everything acts, the player by the tasks it has, until the player's next choice.</summary>
    public static void StepToChoice(this TestRun run)
    {
        run.model.StepUntilPlayerChoice().ToList();
        Assert.Null(run.model.turnManager.latestException);
    }

    /// <summary>The first seed from `from` whose first draw of the shared stream passes the test.</summary>
    public static int SeedWhoseFirstValue(Func<float, bool> test, int from = 1)
    {
        for (var seed = from; ; seed++)
        {
            MyRandom.SetSeed(seed);
            if (test(MyRandom.value))
            {
                MyRandom.SetSeed(seed);
                return seed;
            }
        }
    }
}
