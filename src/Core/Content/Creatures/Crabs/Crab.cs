using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Crabs;

/// <summary>Paces its row back and forth, striking whatever stands in its way and turning at walls, chasms and other crabs.</summary>
[Serializable]
[ObjectInfo(null, "", "Only moves horizontally.\nAttacks anything in its path.")]
public sealed class Crab : AIActor
{
    [field: NonSerialized] public event Action? OnDirectionChanged;

    public Crab(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 7;
        dx = MyRandom.value < 0.5f ? -1 : 1;
    }

    /// <summary>Its walking direction along x, −1 or +1.</summary>
    public int dx { get; set; }

    public override float turnPriority => 40;

    public override (int min, int max) BaseAttackDamage() => (2, 2);

    public override ActorTask GetNextTask()
    {
        var here = floor!;
        var ahead = new Vector2Int(pos.x + dx, pos.y);
        if (here.tiles[ahead] is { } tile && tile.BasePathfindingWeight() != 0 && tile.body is not Crab)
        {
            return tile.body is { } body ? new AttackTask(this, body) : new MoveToTargetTask(this, ahead, here);
        }
        dx = -dx;
        OnDirectionChanged?.Invoke();
        return new WaitTask(this, 1);
    }
}
