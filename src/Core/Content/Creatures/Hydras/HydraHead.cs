using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Hydras;

/// <summary>A rooted jaw of the hydra: it bites any body beside it but the hydra's own parts and a camouflaged player.</summary>
[Serializable]
[ObjectInfo(null, "A fleshy tube with a gaping jaw at the end, grasping at any food nearby.", "Attacks anything adjacent to it.\nStationary.")]
public sealed class HydraHead : AIActor, IBaseActionModifier, INoTurnDelay
{
    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.ATTACK] = 2 };

    public HydraHead(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 3;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    public override (int min, int max) BaseAttackDamage() => (1, 2);

    public override ActorTask GetNextTask()
    {
        var preyCell = floor!.BlockAround(pos).RandomPick(static tile => tile.body is { } body && HydraHeart.IsTarget(body));
        return preyCell?.body is { } target ? AttackTask.Planned(this, target) : PlannedWait(1);
    }

    /// <summary>It can bite but never move.</summary>
    public BaseAction Modify(BaseAction input) => WaitBaseAction.Instead(input, ActionType.MOVE);
}
