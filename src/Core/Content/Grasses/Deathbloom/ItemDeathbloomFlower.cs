/*
 * Eating one clears the eater's weakness, adds a FrenziedStatus built with 3 and takes one flower
 * off the stack.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Content.Grasses.Deathbloom;

/// <summary>Eaten for a frenzy, which also cures weakness. Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class ItemDeathbloomFlower : Item, IStackable, IEdible
{
    private int _stacks;

    public ItemDeathbloomFlower(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() =>
        "Eat to become Frenzied, providing +2 attack damage for 3 turns. Afterwards, gain 3 stacks of Weakness.\nEating Deathbloom also removes Weakness.";

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 10;

    public void Eat(Actor a)
    {
        // Clears only the weakness present now; the weakness that follows the frenzy comes later
        // and is not cancelled by this.
        a.statuses.RemoveOfType<WeaknessStatus>();
        a.statuses.Add(new FrenziedStatus(3));
        // Goes through the setter, so the shared stack helper sees the change; a stack of 3
        // becomes 2.
        stacks -= 1;
    }
}
