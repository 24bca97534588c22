/*
 * Plain walkable floor that takes its path cost of 1 and its sight rule from Tile.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo(null, "", "")]
public class Ground : Tile
{
    public Ground(Vector2Int pos) : base(pos) { }
}
