/*
 * Walkable floor that behaves just as Ground does and differs only in its type and object info.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo("fancy-ground", "", "")]
public sealed class FancyGround : Ground
{
    public FancyGround(Vector2Int pos) : base(pos) { }
}
