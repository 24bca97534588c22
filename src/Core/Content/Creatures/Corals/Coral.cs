using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Corals;

/// <summary>Hardened coralmoss: three blows of any strength break it, and it leaves a chunk to plant.</summary>
[Serializable]
public sealed class Coral : Body, IAnyDamageTakenModifier, IDeathHandler
{
    public Coral(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 3;
    }

    /// <summary>Every hit, none included, takes exactly one point.</summary>
    public int Modify(int input) => 1;

    public void HandleDeath(Entity? source)
    {
        if (floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = pos;
        GameModel.RequireMain().EnqueueEvent(() => deathFloor.Put(new ItemOnGround(deathPos, new ItemCoralChunk(1), deathPos)));
    }
}
