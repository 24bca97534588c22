/*
 * An impassable tile; Tile.ObstructsVision reads the same weight 0 as blocking sight too.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo("wall", "", "")]
public class Wall : Tile
{
    public Wall(Vector2Int pos) : base(pos) { }

    public override float BasePathfindingWeight() => 0;
}
