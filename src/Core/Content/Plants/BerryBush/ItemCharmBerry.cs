/*
 * Charming happens in two stages, because picking a target only queues tasks on the player. The
 * first task chases the creature, and the second calls Charm, which swaps its AI, adds the status,
 * changes its faction and takes one berry. The berry is therefore spent when the queued task runs,
 * not when the target is picked.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Content.Plants.BerryBush;

/// <summary>Turns a creature the player can see into an ally; bosses resist.</summary>
[Serializable]
[ObjectInfo("charm-berry", "It's sweet, sour, and tart! Loved by creatures of all sorts.", "")]
public sealed class ItemCharmBerry : Item, IStackable, ITargetedAction<AIActor>
{
    private int _stacks;

    public ItemCharmBerry(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() =>
        "Makes a target loyal to you; they will follow you and attack nearby enemies, but cannot traverse floors. Enemies will not re-direct their focus to attack them.";

    public int stacks
    {
        get => _stacks;
        // The backing field goes in by ref, so the constructor's first value and the decrement in
        // Charm both pass through SetStacks.
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 12;

    public string TargettedActionName => "Charm";

    /// <summary>
    /// Charm sets the faction to Ally, so a creature already charmed is not offered again.
    /// </summary>
    public IEnumerable<AIActor> Targets(Player player) =>
        player.ActorsInSight(Faction.Enemy).OfType<AIActor>().Where(creature => creature is not Boss);

    public void PerformTargettedAction(Player player, Entity target)
    {
        // The cast relies on Targets yielding AIActor; another kind of entity would throw here,
        // before a task is queued.
        var creature = (AIActor)target;
        player.SetTasks(
            new ChaseTargetTask(player, creature, 0),
            new GenericPlayerTask(player, () => Charm(creature)).Named("Charm"));
    }

    public void Charm(AIActor creature)
    {
        creature.SetAI(new CharmAI(creature));
        creature.statuses.Add(new CharmedStatus());
        // This must come before ModifiersChanged, which would otherwise work from the old faction.
        creature.faction = Faction.Ally;
        // Some grasses lend the body on them a modifier by its faction.
        creature.ModifiersChanged();
        stacks -= 1;
    }
}
