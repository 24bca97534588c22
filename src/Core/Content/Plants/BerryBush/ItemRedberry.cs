/*
 * A stackable berry whose Use heals 2 HP and takes one from the stack, through the same setter
 * that the constructor fills it with.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Plants.BerryBush;

[Serializable]
[ObjectInfo("redberry", "Small but packed with goodness!", "")]
public sealed class ItemRedberry : Item, IStackable, IUsable
{
    private int _stacks;

    public ItemRedberry(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => "Heals 2 HP.";

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 10;

    public void Use(Actor a)
    {
        a.Heal(2);
        // Spent even if the heal had nothing to restore, as HP is not checked first.
        stacks -= 1;
    }
}
