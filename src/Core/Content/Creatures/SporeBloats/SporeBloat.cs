/*
 * Queues its whole life in the constructor: a wait, a random step, another wait and an announced
 * self-kill. The sporing sits in HandleDeath, not in that last task, so a bloat killed early
 * bursts just the same.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.SporeBloats;

/// <summary>Drifts a step, announces its pop and bursts, sporing every other actor around it.</summary>
[Serializable]
[ObjectInfo("spore-bloat", "Inflated and swollen and looking to spread its seed.", "Pops after three turns, applying the Spored Status on to adjacent creatures.")]
public class SporeBloat : AIActor
{
    private const int SporedStacks = 20;

    public SporeBloat(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
        SetTasks(
            new WaitTask(this, 1),
            new MoveRandomlyTask(this).OnlyCheckBefore(),
            new WaitTask(this, 1).OnlyCheckBefore(),
            new TelegraphedTask(this, 1, new GenericBaseAction(this, KillSelf), ActionType.GENERIC));
    }

    public override float turnPriority => 25;

    /// <summary>
    /// Reached when the queue from the constructor has run out or was replaced; the bloat then pops
    /// through a plain task instead of the telegraphed one.
    /// </summary>
    public override ActorTask GetNextTask() => new GenericTask(this, KillSelf);

    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        foreach (var neighbour in floor!.AdjacentActors(pos).ToList())
        {
            // Actors already spored are passed over, so two bloats popping beside the same actor
            // give it 20 stacks, not 40.
            if (neighbour is not SporeBloat && !neighbour.statuses.Has<SporedStatus>())
            {
                neighbour.statuses.Add(new SporedStatus(SporedStacks));
            }
        }
    }
}
