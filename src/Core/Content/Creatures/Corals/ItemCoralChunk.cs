/*
 * Adds a Plant action to the item's menu, which puts a new Coralmoss on the user's cell; that moss
 * takes its first step 8 time units later.
 */
using System.Reflection;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Creatures.Corals;

/// <summary>A piece of coral that plants coralmoss under the user, and is not used up doing so.</summary>
[Serializable]
[ObjectInfo("coral", "rough to the touch", "")]
public sealed class ItemCoralChunk : Item, IStackable
{
    private int _stacks;

    public ItemCoralChunk(int stacks)
    {
        _stacks = stacks;
    }

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 100;

    public override string GetStats() => "Plant this coral chunk to grow Coralmoss where you're standing.";

    public override List<MethodInfo> GetAvailableMethods(Player player)
    {
        var methods = base.GetAvailableMethods(player);
        // Plant is looked up by name, and nameof keeps that name right if the method is renamed.
        methods.Add(Method(nameof(Plant)));
        return methods;
    }

    /// <summary>
    /// The stack count is left alone, so one chunk can plant again and again.
    /// </summary>
    public void Plant(Actor a) => a.floor!.Put(new Coralmoss(a.pos));
}
