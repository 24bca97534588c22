/*
 * Gives the common chaser its numbers and its blow: ChaserRule decides the next task and calls the
 * lambda when an attack is due.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Blobs;

/// <summary>Announces every blow a turn ahead; while it does, everyone below priority 90 moves first.</summary>
[Serializable]
[ObjectInfo("blob", "An odorless mass advances towards you with a steady, brainless determination.", "Telegraphs attacks for 1 turn.\nChases you.")]
public sealed class Blob : AIActor
{
    public Blob(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 8;
        faction = Faction.Enemy;
    }

    public override float turnPriority => task is AttackGroundTask ? 90 : 50;

    public override (int min, int max) BaseAttackDamage() => (2, 3);

    /// <summary>
    /// The cell is copied when the task is made, so a player who steps away is not followed by the
    /// blow.
    /// </summary>
    public override ActorTask GetNextTask() => ChaserRule(static (blob, player) => new AttackGroundTask(blob, player.pos, 1));
}
