/*
 * A stackable food: eating one puts a timed status on the eater and takes one leaf off the stack.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.Wildwood;

/// <summary>Its display record is kept in the preset table.</summary>
[Serializable]
public sealed class ItemWildwoodLeaf : Item, IStackable, IEdible
{
    private int _stacks;

    public ItemWildwoodLeaf(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => "Apply the Wild status for 25 turns, doubling your movespeed.";

    public int stacks
    {
        get => _stacks;
        // The constructor and Eat both change the count through this setter, so SetStacks handles
        // each new value.
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 10;

    public void Eat(Actor a)
    {
        a.statuses.Add(new StatusWild(25));
        stacks -= 1;
    }
}
