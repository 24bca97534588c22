/*
 * Adds a player-chosen command to a piece of armour. GetAvailableMethods puts Germinate on the
 * item's list; Germinate replaces the player's tasks with one that runs GerminateBaseAction, and
 * wears the skin at once. The damage and the planting wait until that task runs, so they use the
 * player's position at that moment.
 */
using System.Reflection;
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Content.Creatures.FruitingBodies;

/// <summary>The armour infection, with a use: Germinate hurts the wearer 1 and grows mushrooms on the four sides.</summary>
[Serializable]
[ObjectInfo("bulbous-skin", "", "")]
public sealed class ItemBulbousSkin : EquippableItem, ISticky, IDurable
{
    public ItemBulbousSkin()
    {
        durability = maxDurability;
    }

    public int durability { get; set; }

    public int maxDurability => 4;

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    public override string GetStats() =>
        "You're infected with Bulbous Skin!\nPress Germinate to take 1 damage and create 4 Mushrooms around you.";

    public override List<MethodInfo> GetAvailableMethods(Player player)
    {
        var methods = base.GetAvailableMethods(player);
        methods.Add(Method(nameof(Germinate)));
        return methods;
    }

    /// <summary>The wear is paid when chosen, whether or not the germination then happens.</summary>
    public void Germinate(Player player)
    {
        player.SetTasks(new GenericPlayerTask(player, GerminateBaseAction));
        this.ReduceDurability();
    }

    public void GerminateBaseAction()
    {
        player.TakeDamage(1, player);
        var here = player.floor!;
        // The list is taken before planting, so Put cannot disturb the cells being walked. Sides
        // that are not Ground are skipped: with a wall on one side, at most three mushrooms grow.
        foreach (var side in here.GetCardinalNeighbors(player.pos).Where(tile => tile is Ground).ToList())
        {
            here.Put(new Mushroom(side.pos));
        }
    }
}
