/*
 * A stackable item thrown at a creature the player picks. Targets offers the candidates,
 * PerformTargettedAction gives the player a task instead of acting at once, and when that task
 * runs, Throw deals the damage and takes one shell off through the stacks setter.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Content.Creatures.Snails;

/// <summary>A throwable: 3 attack damage to an enemy or neutral creature in sight.</summary>
[Serializable]
[ObjectInfo("snail-shell", "A dinky little thing.", "")]
public sealed class ItemSnailShell : Item, IStackable, ITargetedAction<Actor>
{
    private const int ThrowDamage = 3;

    private int _stacks;

    public ItemSnailShell(int stacks)
    {
        _stacks = stacks;
    }

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 3;

    public override string GetStats() => "Deals 3 attack damage when thrown.";

    public string TargettedActionName => "Throw";

    public IEnumerable<Actor> Targets(Player player) =>
        player.ActorsInSight(Faction.Enemy).Concat(player.ActorsInSight(Faction.Neutral));

    /// <summary>
    /// The target must be an Actor, as those from Targets are; the cast sits inside the task, so a
    /// wrong type would fail only when the throw is carried out.
    /// </summary>
    public void PerformTargettedAction(Player player, Entity target) =>
        player.SetTasks(new GenericPlayerTask(player, () => Throw(player, (Actor)target)).Named(nameof(Throw)));

    /// <summary>The shell is spent even when the target died before it flew.</summary>
    public void Throw(Player player, Actor target)
    {
        target.TakeAttackDamage(ThrowDamage, player);
        stacks -= 1;
    }
}
