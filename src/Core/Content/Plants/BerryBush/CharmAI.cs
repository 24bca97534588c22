using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Core.Content.Plants.BerryBush;

/// <summary>A charmed creature follows the player and fights the enemy in sight that is closest to the player.</summary>
[Serializable]
public sealed class CharmAI : AI
{
    public readonly AIActor actor;

    public CharmAI(AIActor actor)
    {
        this.actor = actor;
    }

    /// <summary>Of the enemies nearest the player (in king's moves), the one nearest the charmed creature.</summary>
    public Body? TargetDecider()
    {
        var enemies = GameModel.RequireMain().player!.ActorsInSight(Faction.Enemy).OrderBy(Util.DiamondDistanceToPlayer).ToList();
        if (enemies.Count == 0)
        {
            return null;
        }
        var nearest = Util.DiamondDistanceToPlayer(enemies[0]);
        Actor? chosen = null;
        foreach (var enemy in enemies.TakeWhile(enemy => Util.DiamondDistanceToPlayer(enemy) == nearest))
        {
            if (chosen == null || actor.DistanceTo(enemy) < actor.DistanceTo(chosen))
            {
                chosen = enemy;
            }
        }
        return chosen;
    }

    public override ActorTask GetNextTask()
    {
        var target = TargetDecider();
        if (target == null)
        {
            return new MoveNextToTargetTask(actor, GameModel.RequireMain().player!.pos);
        }
        return actor.IsNextTo(target) ? new AttackTask(actor, target) : new ChaseDynamicTargetTask(actor, TargetDecider);
    }
}
