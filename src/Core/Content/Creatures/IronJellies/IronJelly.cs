using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.IronJellies;

/// <summary>
/// A heavy block, awake from the start, that never walks on its own: it announces a strike at an adjacent player
/// and lurches into the struck cell when it misses, and every blow shoves it away from the attacker.
/// </summary>
[Serializable]
[ObjectInfo(null, "", "Does not move on its own, but telegraphs an attack when you are next to it.\nIf it misses, it will move into the telegraphed position.\nWhen attacked, Iron Jelly gets pushed one tile away, or attacks the creature standing on that Tile.")]
public sealed class IronJelly : AIActor, IBodyTakeAttackDamageHandler
{
    public IronJelly(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 22;
        faction = Faction.Enemy;
        ClearTasks();
    }

    /// <summary>While it announces, everyone of lower priority, the player among them, acts first at equal times.</summary>
    public override float turnPriority => task is AttackOrMoveDirectionTask ? 90 : 50;

    public override (int min, int max) BaseAttackDamage() => (3, 3);

    public override ActorTask GetNextTask()
    {
        var player = GameModel.RequireMain().player!;
        return CanTargetPlayer() && IsNextTo(player)
            ? new AttackOrMoveDirectionTask(this, player.pos - pos, 1)
            : new WaitTask(this, 1);
    }

    /// <summary>Told of every attack on it, before its hit points drop: the shove, then the announced strike is lost.</summary>
    public void HandleTakeAttackDamage(int damage, int hp, Actor? source)
    {
        if (source != null && source != this && source.floor == floor && IsNextTo(source))
        {
            Shove(pos - (source.pos - pos));
        }
        if (task is AttackOrMoveDirectionTask)
        {
            SetTasks(new WaitTask(this, 1));
            statuses.Add(new SurprisedStatus());
        }
    }

    /// <summary>Performed at once, so action modifiers and handlers apply, and it costs no game time. Off the floor it stays put.</summary>
    private void Shove(Vector2Int away)
    {
        var here = floor!;
        if (!here.InBounds(away))
        {
            return;
        }
        Perform(here.bodies[away] is { } body ? new AttackBaseAction(this, body) : new MoveBaseAction(this, away));
    }
}
