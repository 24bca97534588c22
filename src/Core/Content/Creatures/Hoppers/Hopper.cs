using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Hoppers;

/// <summary>Leaps next to the player from any distance; once hurt it stops fighting and goes to eat grass, which heals it whole.</summary>
[Serializable]
[ObjectInfo(null, "", "Jumps next to you.\nWhen hurt, it will eat a nearby Grass to heal itself to full HP.")]
public sealed class Hopper : AIActor
{
    private const float GrassSearchRadius = 5;

    public Hopper(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 6;
        faction = Faction.Enemy;
    }

    public override (int min, int max) BaseAttackDamage() => (2, 2);

    public override ActorTask GetNextTask()
    {
        var here = floor!;
        if (hp < maxHp)
        {
            return SeekGrass(here);
        }
        if (!CanTargetPlayer())
        {
            return new MoveRandomlyTask(this);
        }
        var player = GameModel.RequireMain().player!;
        if (IsNextTo(player))
        {
            return new AttackTask(this, player);
        }
        return NearestLandingBeside(player) is { } landing ? new JumpToTargetTask(this, landing.pos) : new WaitTask(this, 1);
    }

    /// <summary>The first free cell of the target's block at the least distance from the hopper.</summary>
    private Tile? NearestLandingBeside(Body target)
    {
        Tile? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var tile in floor!.BlockAround(target.pos))
        {
            if (!tile.CanBeOccupied())
            {
                continue;
            }
            var distance = DistanceTo(tile.pos);
            if (nearest == null || distance < nearestDistance)
            {
                (nearest, nearestDistance) = (tile, distance);
            }
        }
        return nearest;
    }

    /// <summary>A hurt hopper never attacks: it eats the grass under it, walks to the nearest grass within reach, or wanders.</summary>
    private ActorTask SeekGrass(Floor here)
    {
        if (grass != null)
        {
            return new TelegraphedTask(this, 1, new GenericBaseAction(this, EatGrass), ActionType.GENERIC);
        }
        foreach (var tile in here.BreadthFirstSearch(pos, tile => tile.CanBeOccupied() && DistanceTo(tile.pos) < GrassSearchRadius))
        {
            if (tile.grass != null)
            {
                return new MoveToTargetTask(this, tile.pos, here);
            }
        }
        return new MoveRandomlyTask(this);
    }

    /// <summary>The announced meal; its name is stored in saves. Nothing happens if the grass is gone by then.</summary>
    public void EatGrass()
    {
        if (grass is not { } meal)
        {
            return;
        }
        Heal(maxHp - hp);
        meal.Kill(this);
    }
}
