/*
 * A destructible that adds no sight blocking of its own; attacking it spares the player's weapon.
 */
using Cavebloom.Core.Common;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

[Serializable]
[ObjectInfo("stump", "", "Destructible.")]
public sealed class Stump : Destructible
{
    public Stump(Vector2Int pos) : base(pos, 3) { }
}
