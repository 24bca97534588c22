using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FakeWalls;

/// <summary>A body that looks and blocks like a wall, but breaks after a few blows into a passable hole.</summary>
[Serializable]
[ObjectInfo(null, "Hard earth that has weathered centuries of erosion; it's not going anywhere.", "Blocks vision and movement.")]
public sealed class FakeWall : Body, IBlocksVision, IAnyDamageTakenModifier, IDeathHandler
{
    public FakeWall(Vector2Int pos, int hp) : base(pos)
    {
        this.hp = baseMaxHp = hp;
    }

    public override string displayName => "Wall";

    /// <summary>Every hit, none included, takes exactly one point.</summary>
    public int Modify(int input) => 1;

    public void HandleDeath(Entity? source) => floor?.Put(new Hole(pos));
}
