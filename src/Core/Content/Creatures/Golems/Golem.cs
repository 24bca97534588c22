/*
 * Sets up a creature whose turns come entirely from the inherited ChaserRule; what differs is its
 * action costs, its damage range and its two hooks. HandleMove reacts to its steps and Modify to
 * blows against it, so a blow of 1 comes to nothing.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Golems;

/// <summary>A slow, heavy chaser that shrugs off one point of every blow and leaves rubble wherever it walks.</summary>
[Serializable]
[ObjectInfo(null, "Eager to prove himself, Aurogan managed to Will Life into the boulder on Boulder Hill. The Council was impressed, then horrified, then flattened.", "Attacks and moves slowly.\nBlocks 1 attack damage.\nLeaves a trail of Rubble.")]
public sealed class Golem : AIActor, IBodyMoveHandler, IAttackDamageTakenModifier
{
    private const int BlockedDamage = 1;

    /// <summary>
    /// Starts from the common costs and overrides two, leaving the others as they were. The table
    /// is static, so a change to it would affect every golem.
    /// </summary>
    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 2, [ActionType.ATTACK] = 2 };

    public Golem(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 10;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    public override (int min, int max) BaseAttackDamage() => (4, 5);

    public override ActorTask GetNextTask() => ChaserRule();

    /// <summary>
    /// Rubble goes on the cell just left, not the one entered; without a floor nothing is placed.
    /// </summary>
    public void HandleMove(Vector2Int newPos, Vector2Int oldPos) => floor?.Put(new Rubble(oldPos));

    /// <summary>The damage chain floors the result at 0.</summary>
    public int Modify(int input) => input - BlockedDamage;
}
