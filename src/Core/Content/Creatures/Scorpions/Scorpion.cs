/*
 * Sets up a chasing enemy whose speed comes from its cost table, while the choice of each action
 * is left to the shared ChaserRule.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Scorpions;

/// <summary>A chaser at twice the player's pace: two moves or two stings per player turn.</summary>
[Serializable]
[ObjectInfo(null, "", "Chases you.\nAttacks and moves twice.")]
public sealed class Scorpion : AIActor
{
    /// <summary>
    /// Starts from the static costs and overrides two entries: at 0.5 each, two moves, two stings
    /// or one of each fit in one time unit.
    /// </summary>
    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 0.5f, [ActionType.ATTACK] = 0.5f };

    public Scorpion(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 5;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    public override (int min, int max) BaseAttackDamage() => (1, 1);

    public override ActorTask GetNextTask() => ChaserRule();
}
