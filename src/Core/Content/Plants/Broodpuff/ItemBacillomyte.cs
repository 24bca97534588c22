/*
 * Use puts a Bacillomyte on each adjacent tile that Bacillomyte.CanOccupy accepts, then wears the
 * item.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Bacillomyte;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Plants.Broodpuff;

[Serializable]
[ObjectInfo("bacillomyte", "", "")]
public sealed class ItemBacillomyte : Item, IUsable, IDurable
{
    public override string GetStats() =>
        "Use to grow Bacillomytes around you. Enemies standing over Bacillomyte take 1 extra attack damage.";

    public int durability { get; set; } = 4;

    public int maxDurability => 4;

    public void Use(Actor a)
    {
        var here = a.floor!;
        // Where is lazy, so each tile is tested just before its own turn, after the earlier ones
        // have been planted.
        foreach (var tile in here.GetAdjacentTiles(a.pos).Where(Bacillomyte.CanOccupy))
        {
            here.Put(new Bacillomyte(tile.pos));
        }
        // Called once per use, however many tiles were planted, even none.
        this.ReduceDurability();
    }
}
