/*
 * Targets offers tiles, a pick gives the player a task, and the task runs Summon. Summon puts a
 * Leecher on the chosen cell and then destroys this item. The remaining durability thus moves from
 * the item to the creature, and only one of them holds it afterwards.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Broodpuff;

/// <summary>Summons an allied Leecher onto a free cell the player can see; the creature keeps the item's durability.</summary>
[Serializable]
[ObjectInfo("leecher", "", "")]
public sealed class ItemLeecher : Item, IDurable, ITargetedAction<Tile>
{
    /// <summary>
    /// The caller sets the durability, which need not be the maximum: the Broodpuff harvest hands
    /// out leechers of 10 and of 7.
    /// </summary>
    public ItemLeecher(int durability)
    {
        this.durability = durability;
    }

    public override string GetStats() =>
        "Summon a stationary Leecher within vision. It will attack enemies for 1 damage per turn (this uses Durability).\nYou may pickup the Leecher by tapping it.\nWhen the Leecher runs out of Durability, it drops a Broodpuff Seed.";

    public int durability { get; set; }

    public int maxDurability => 10;

    public string TargettedActionName => "Summon";

    public IEnumerable<Tile> Targets(Player player)
    {
        var here = player.floor!;
        // The query is lazy, so occupancy and visibility are read when the result is enumerated,
        // not when Targets is called.
        return here.EnumerateCircle(player.pos, player.visibilityRange)
            .Select(cell => here.tiles[cell]!)
            .Where(tile => tile.CanBeOccupied() && tile.visibility == TileVisiblity.Visible);
    }

    public void PerformTargettedAction(Player player, Entity target)
    {
        // Only the position is kept for the task, and no chase is queued, since summoning works at
        // a distance.
        var cell = target.pos;
        player.task = new GenericPlayerTask(player, () => Summon(player, cell)).Named("Summon");
    }

    public void Summon(Player player, Vector2Int cell)
    {
        player.floor!.Put(new Leecher(cell, durability));
        player.AnnounceSummon();
        // Comes last, once the Leecher has been given the durability.
        Destroy(null);
    }
}
