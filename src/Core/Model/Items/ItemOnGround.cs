using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Items;

/// <summary>
/// One item lying on a cell; every put first moves it to the nearest cell that can take it.
/// The player picks it up by stepping onto its cell.
/// </summary>
[Serializable]
[ObjectInfo(null, "", "Walk over it to pick it up.")]
public sealed class ItemOnGround : Entity, IActorEnterHandler
{
    public Vector2Int _pos;
    /// <summary>The item held; hides the cell lookup of the same name, which would only find this entity.</summary>
    public new readonly Item item;
    public readonly Vector2Int? start;

    public ItemOnGround(Vector2Int pos, Item item, Vector2Int? start = null)
    {
        _pos = pos;
        this.item = item;
        this.start = start;
    }

    public override Vector2Int pos
    {
        get => _pos;
        set { }
    }

    public static bool CanOccupy(Tile tile) => tile.CanBeOccupied() && tile.item == null;

    public static void PlacementBehavior(Floor floor, ItemOnGround item)
    {
        var free = floor.BreadthFirstSearch(item.pos).FirstOrDefault(CanOccupy)
            ?? throw new InvalidOperationException($"No cell on the floor can take {item}");
        item._pos = free.pos;
    }

    /// <summary>Creatures never pick items up.</summary>
    public void HandleActorEnter(Actor who)
    {
        if (who == GameModel.RequireMain().player)
        {
            PickUp();
        }
    }

    /// <summary>A full inventory leaves the item where it lies; stepping off and on again tries again.</summary>
    public void PickUp()
    {
        var player = GameModel.RequireMain().player
            ?? throw new InvalidOperationException("The run has no player to pick up " + item.displayName);
        if (IsNextTo(player) && player.inventory.AddItem(item, this))
        {
            Kill(player);
        }
    }

    /// <summary>Only the save upgrader calls this.</summary>
    public void FixPosZeroBug(int x, int y) => _pos = new Vector2Int(x, y);
}
