/*
 * Walkable ground that clears its cell of grass at the moment it enters a floor, after Tile has
 * settled whether the player sees it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo("hard-ground", "", "Grass can't grow here.")]
public sealed class HardGround : Tile
{
    public HardGround(Vector2Int pos) : base(pos) { }

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        KillGrassHere();
    }
}
