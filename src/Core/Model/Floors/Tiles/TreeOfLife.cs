/*
 * An impassable tile that can be seen across.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo("tree-of-life", "", "")]
public sealed class TreeOfLife : Tile
{
    public TreeOfLife(Vector2Int pos) : base(pos) { }

    public override float BasePathfindingWeight() => 0;

    /// <summary>
    /// Tile's own rule would make weight 0 block sight; here not even a sight-blocking body or
    /// grass does.
    /// </summary>
    public override bool ObstructsVision() => false;
}
