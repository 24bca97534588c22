/*
 * Picking a target queues two tasks on the player: a chase up to the creature, then a named task
 * that calls Infect. Infect adds the status and spends the dose. Nothing is spent while the chase
 * is still under way.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Content.Plants.Kingshroom;

/// <summary>Infects a creature beside the player.</summary>
[Serializable]
[ObjectInfo("kingshroom-powder", "", "")]
public sealed class ItemKingshroomPowder : Item, IDurable, ITargetedAction<Actor>
{
    public override string GetStats() =>
        "Infect an adjacent creature. Each turn, it takes 1 damage and spawns a Thick Mushroom adjacent to it.";

    public int durability { get; set; } = 3;

    public int maxDurability => 3;

    public string TargettedActionName => "Infect";

    /// <summary>
    /// The player is filtered out but faction is not tested, so allies beside the player are
    /// offered too.
    /// </summary>
    public IEnumerable<Actor> Targets(Player player) => player.floor!.AdjacentActors(player.pos).Where(a => a != player);

    public void PerformTargettedAction(Player player, Entity target)
    {
        var victim = (Actor)target;
        // The chase comes first because a target that was adjacent when picked may have moved
        // before the player acts.
        player.SetTasks(
            new ChaseTargetTask(player, victim, 0),
            new GenericPlayerTask(player, () => Infect(player, victim)).Named("Infect"));
    }

    /// <summary>An infected creature absorbs a second infection, but the dose is spent all the same.</summary>
    public void Infect(Player player, Actor target)
    {
        // Adjacency is tested again when the task runs; if the target is out of reach, no status
        // is added and no durability is lost.
        if (!target.IsNextTo(player))
        {
            return;
        }
        target.statuses.Add(new InfectedStatus());
        this.ReduceDurability();
    }
}
