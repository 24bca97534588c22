/*
 * A destructible that also blocks sight, through IBlocksVision; as a Destructible target, it costs
 * the player's weapon no wear when attacked.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

[Serializable]
[ObjectInfo("rubble", "", "Destructible. Blocks vision.")]
public sealed class Rubble : Destructible, IBlocksVision
{
    public Rubble(Vector2Int pos) : base(pos, 1) { }
}
