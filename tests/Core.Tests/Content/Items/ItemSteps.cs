using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Tests.Fixtures;

namespace Cavebloom.Core.Tests.Content.Items;

/// <summary>What the item popup does: put an item in the backpack, wear it, and call one of its named operations.</summary>
internal static class ItemSteps
{
    public static T Hold<T>(this Player player, T item) where T : Item
    {
        Assert.True(player.inventory.AddItem(item, null));
        return item;
    }

    public static T Wear<T>(this Player player, T item) where T : EquippableItem
    {
        player.Hold(item).Equip(player);
        Assert.Same(item, player.equipment[item.slot]);
        return item;
    }

    /// <summary>The operation must be one the item offers; its refusal comes out as thrown.</summary>
    public static void Choose(this Player player, Item item, string operation)
    {
        var method = item.GetAvailableMethods(player).SingleOrDefault(m => m.Name == operation)
            ?? throw new InvalidOperationException($"{item.displayName} offers no {operation}");
        try
        {
            method.Invoke(item, new object[] { player });
        }
        catch (System.Reflection.TargetInvocationException wrapped) when (wrapped.InnerException != null)
        {
            throw wrapped.InnerException;
        }
    }

    /// <summary>A creature with a lot of hit points, so several hits leave it standing.</summary>
    public static TestCreature Sturdy(this TestRun run, int x, int y, Faction faction = Faction.Enemy)
    {
        var creature = new TestCreature(new(x, y), faction);
        creature.hp = creature.baseMaxHp = 50;
        run.floor.Put(creature);
        return creature;
    }

    public static T PutOn<T>(this T entity, TestRun run) where T : Entity
    {
        run.floor.Put(entity);
        return entity;
    }

    public static bool Holds(this Player player, Item item) => player.inventory.HasItem(item) || player.equipment.HasItem(item);
}
