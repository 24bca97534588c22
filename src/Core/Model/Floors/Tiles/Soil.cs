/*
 * Walkable ground with Tile's default cost and sight, told apart by its type and object info.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors.Tiles;

[Serializable]
[ObjectInfo("soil", "", "Plant seeds here.")]
public sealed class Soil : Tile
{
    public Soil(Vector2Int pos) : base(pos) { }
}
