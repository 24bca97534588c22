/*
 * Stackable food that turns its whole count into a single status when eaten and then removes
 * itself, so a stack cannot be eaten in parts.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Grasses.Mushroom;

/// <summary>Eaten as a whole stack: one Pumped Up stack per mushroom.</summary>
[Serializable]
[ObjectInfo("mushroom", "They have such an interesting taste!", "")]
public sealed class ItemMushroom : Item, IStackable, IEdible
{
    private int _stacks;

    public ItemMushroom(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => string.Format("Get {0} stacks of the Pumped Up status.", stacks);

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 100;

    public void Eat(Actor a)
    {
        a.statuses.Add(new PumpedUpStatus(stacks));
        // Written to the field, which bypasses SetStacks; the status above has already read the
        // count.
        _stacks = 0;
        Destroy(null);
    }
}
