/*
 * Drives a wanderer that pays no heed to the player: each decision picks a random free cell within
 * 5 and walks there, while HandleMove drops a puff behind it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Dandypuff;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Dandyslugs;

/// <summary>Wanders to random free cells nearby, leaving a Dandypuff on every cell it leaves.</summary>
[Serializable]
[ObjectInfo("dandyslug", "", "Leaves a trail of Dandypuffs.\nWhen a creature walks over a Dandypuff, they gain Weakness, dealing -1 damage on their next attack.")]
public sealed class Dandyslug : AIActor, IBodyMoveHandler
{
    private const float WanderRadius = 5f;

    public Dandyslug(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 3;
        ClearTasks();
    }

    public override (int min, int max) BaseAttackDamage() => (2, 2);

    public override ActorTask GetNextTask()
    {
        var here = floor!;
        var free = here.EnumerateCircle(pos, WanderRadius).Where(cell => here.tiles[cell]!.CanBeOccupied()).ToList();
        return new MoveToTargetTask(this, Util.RandomPick(free));
    }

    /// <summary>
    /// The puff goes on the cell just left, not the one entered: moves from x = 2 to 3 and then to
    /// 4 leave puffs at 2 and 3, and none yet at 4.
    /// </summary>
    public void HandleMove(Vector2Int newPos, Vector2Int oldPos) => floor!.Put(new Dandypuff(oldPos));
}
