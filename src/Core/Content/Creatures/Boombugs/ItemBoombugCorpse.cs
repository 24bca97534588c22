/*
 * Lets the player throw one corpse from a stack. Targets lists the cells on offer,
 * PerformTargettedAction wraps the chosen one in a player task, and Throw does the work when that
 * task runs, putting down a fresh BoombugCorpse with its own one-unit fuse.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Boombugs;

/// <summary>A defused corpse, thrown at a visible free cell to plant a live one there.</summary>
[Serializable]
[ObjectInfo("boombug", "This boombug corpse has been defused, but can be easily triggered again...", "")]
public sealed class ItemBoombugCorpse : Item, IStackable, ITargetedAction<Tile>
{
    private int _stacks;

    public ItemBoombugCorpse(int stacks)
    {
        _stacks = stacks;
    }

    public int stacks
    {
        get => _stacks;
        // The field goes by reference so that the shared helper can write it; the constructor sets
        // it directly and skips the helper.
        set => IStackableExtensions.SetStacks(this, ref _stacks, value);
    }

    public int stacksMax => 7;

    public override string GetStats() => "Throw at any visible tile to leave an explosive Boombug Corpse there.";

    public string TargettedActionName => "Throw";

    public IEnumerable<Tile> Targets(Player player)
    {
        var here = player.floor!;
        return here.EnumerateCircle(player.pos, player.visibilityRange)
            .Select(cell => here.tiles[cell]!)
            .Where(tile => tile.CanBeOccupied() && tile.visibility == TileVisiblity.Visible);
    }

    /// <summary>
    /// Only the target's position is used, so any entity on the cell would serve.
    /// </summary>
    public void PerformTargettedAction(Player player, Entity target) =>
        player.SetTasks(new GenericPlayerTask(player, () => Throw(player, target.pos)).Named(nameof(Throw)));

    public void Throw(Player player, Vector2Int cell)
    {
        player.floor!.Put(new BoombugCorpse(cell));
        stacks -= 1;
    }
}
