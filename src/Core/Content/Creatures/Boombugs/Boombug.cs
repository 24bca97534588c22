using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Boombugs;

/// <summary>A slow, harmless wanderer whose death leaves a corpse that explodes a turn later.</summary>
[Serializable]
[ObjectInfo("boombug", "How such a creature was able to survive and breed is Nature's mystery.", "Does not attack.\nLeaves an explosive corpse on death.")]
public sealed class Boombug : AIActor
{
    private const float WanderRadius = 5;

    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 2, [ActionType.WAIT] = 2 };

    public Boombug(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
    }

    protected override ActionCosts actionCosts => Costs;

    /// <summary>Half the time a rest of 1 to 4 turns, otherwise a walk to a free cell nearby.</summary>
    public override ActorTask GetNextTask()
    {
        if (MyRandom.value < 0.5f)
        {
            return new WaitTask(this, MyRandom.Range(1, 5));
        }
        var here = floor!;
        var free = here.EnumerateCircle(pos, WanderRadius).Where(cell => here.tiles[cell]!.CanBeOccupied()).ToList();
        // With nowhere to go the walk has no path, and the creature decides again.
        var destination = free.Count > 0 ? Util.RandomPick(free) : pos;
        return new MoveToTargetTask(this, destination, here);
    }

    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        if (floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = pos;
        GameModel.RequireMain().EnqueueEvent(() => deathFloor.Put(new BoombugCorpse(deathPos)));
    }
}
