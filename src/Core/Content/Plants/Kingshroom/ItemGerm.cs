/*
 * Use puts a ThickMushroom on each free tile around the user, announces the summon if the user is
 * a Player, and wears the item.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Plants.Kingshroom;

[Serializable]
[ObjectInfo("germ", "", "")]
public sealed class ItemGerm : Item, IDurable, IUsable
{
    public override string GetStats() => "Spawn allied Thick Mushrooms around you. You can swap positions with them.";

    public int durability { get; set; } = 4;

    public int maxDurability => 4;

    public void Use(Actor a)
    {
        var here = a.floor!;
        // ToList fixes the set of free tiles before the first mushroom is put down, so filling the
        // floor cannot disturb the enumeration.
        foreach (var tile in here.GetAdjacentTiles(a.pos).Where(tile => tile.CanBeOccupied()).ToList())
        {
            here.Put(new ThickMushroom(tile.pos));
        }
        (a as Player)?.AnnounceSummon();
        // One point per use, whether several mushrooms were placed or none.
        this.ReduceDurability();
    }
}
