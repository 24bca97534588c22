using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Zombies;

/// <summary>
/// A dead actor risen from a Necroroot with its old health and bite. It attacks the nearest body it can see,
/// whatever it is, and rots by 1 HP after every action it takes off a Necroroot.
/// </summary>
[Serializable]
[ObjectInfo("zombie", "", "Attacks anything nearby and loses 1 HP per turn not standing on Necroroot.")]
public sealed class Zombie : AIActor, IActionPerformedHandler
{
    private const float SightRadius = 7f;

    public readonly Actor baseActor;

    public Zombie(Vector2Int pos, Actor baseActor) : base(pos)
    {
        this.baseActor = baseActor;
        hp = baseMaxHp = baseActor.maxHp;
        faction = Faction.Enemy;
        ClearTasks();
    }

    public override string displayName => "Zombie " + baseActor.displayName;

    public override string? description => ObjectInfo.GetDescriptionFor(this);

    public override (int min, int max) BaseAttackDamage() => baseActor.BaseAttackDamage();

    /// <summary>The nearest visible body that is not a Zombie; a later one wins a tie.</summary>
    public Body? SelectTarget()
    {
        var here = floor!;
        Body? nearest = null;
        foreach (var body in here.BodiesInCircle(pos, SightRadius))
        {
            if (body is Zombie || !here.TestVisibility(pos, body.pos))
            {
                continue;
            }
            if (nearest == null || DistanceTo(body) <= DistanceTo(nearest))
            {
                nearest = body;
            }
        }
        return nearest;
    }

    public override ActorTask GetNextTask()
    {
        var target = SelectTarget();
        if (target == null)
        {
            return new MoveRandomlyTask(this);
        }
        return IsNextTo(target) ? new AttackTask(this, target) : new ChaseDynamicTargetTask(this, SelectTarget);
    }

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        if (grass is not Necroroot)
        {
            TakeDamage(1, this);
        }
    }
}
