using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

/// <summary>Impassable, but seen across; what cannot stand over it falls away when it opens.</summary>
[Serializable]
[ObjectInfo("chasm", "", "")]
public sealed class Chasm : Tile
{
    public Chasm(Vector2Int pos) : base(pos) { }

    public override float BasePathfindingWeight() => 0;

    public override bool ObstructsVision() => HoldsSightBlocker();

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        var here = floor!;
        if (grass is { } lyingGrass)
        {
            here.Remove(lyingGrass);
        }
        if (body is { } standing and not Actor)
        {
            here.Remove(standing);
        }
        if (item is { } lyingItem)
        {
            // Putting it back lets the item store move it to a cell that can hold it.
            here.Remove(lyingItem);
            here.Put(lyingItem);
        }
    }
}
