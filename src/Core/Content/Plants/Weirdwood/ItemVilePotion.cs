/*
 * A stackable consumable. Use collects the visible enemies, walks a line of cells from the player
 * to each one, puts Vile Growth on the cells that are Ground, and then takes one potion off the
 * stack. The count changes only through the stacks property.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.VileGrowth;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Plants.Weirdwood;

/// <summary>Grows lines of Vile Growth from the player to every enemy in sight; with none in sight nothing is spent.</summary>
[Serializable]
[ObjectInfo("vile-potion", "Weirdwood roots are notoriously used in demonic rituals... You wonder why?", "")]
public sealed class ItemVilePotion : Item, IStackable, IUsable
{
    private int _stacks;

    public ItemVilePotion(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() =>
        "Spawns Vile Growths in lines towards every visible enemy.\nVile Growth does 1 damage per turn to any creature standing over it. Lasts 12 turns.";

    public int stacks
    {
        get => _stacks;
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 4;

    public void Use(Actor a)
    {
        // Only a Player can use this; another kind of actor makes the cast throw.
        var player = (Player)a;
        var enemies = player.ActorsInSight(Faction.Enemy).ToList();
        if (enemies.Count == 0)
        {
            return;
        }
        var here = player.floor!;
        foreach (var enemy in enemies)
        {
            // Lines to different enemies can share cells, and such a cell is put again for each
            // line.
            foreach (var cell in here.EnumerateLine(player.pos, enemy.pos).ToList())
            {
                // Other tiles are skipped, but the line carries on beyond them.
                if (here.tiles[cell] is Ground)
                {
                    here.Put(new VileGrowth(cell));
                }
            }
        }
        // One potion per use, whether one enemy was in sight or five.
        stacks -= 1;
    }
}
