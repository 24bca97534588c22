using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Content.Items;

/// <summary>
/// Plants a patch of vibrant ivy around a chosen wall-side cell, one ivy per stack. It stays in the backpack
/// when its stacks run out, planting nothing from then on.
/// </summary>
[Serializable]
[ObjectInfo("irridine", "", "")]
public sealed class ItemIrridine : Item, IStackable, ITargetedAction<Tile>
{
    public ItemIrridine(int stacks)
    {
        this.stacks = stacks;
    }

    public override string GetStats() => "Plant along the Walls in your home base.";

    /// <summary>A plain count: 0 does not destroy the item.</summary>
    public int stacks { get; set; }

    public int stacksMax => 999;

    public string TargettedActionName => "Transplant";

    public IEnumerable<Tile> Targets(Player player) => player.floor!.tiles.Where(VibrantIvy.CanOccupy);

    /// <summary>Done at once: no task, no game time.</summary>
    public void PerformTargettedAction(Player player, Entity target) => Transplant((Tile)target);

    public void Transplant(Tile tile)
    {
        if (tile.grass != null)
        {
            throw new CannotPerformActionException("Plant on empty tile!");
        }
        var floor = tile.floor!;
        var patch = floor.BreadthFirstSearch(tile.pos, VibrantIvy.CanOccupy, randomizeNeighborOrder: true, mooreNeighborhood: true);
        foreach (var found in patch.Take(stacks))
        {
            floor.Put(new VibrantIvy(found.pos));
            stacks -= 1;
        }
    }
}
