using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Parasites;

/// <summary>A fast, blind tick: it bites any actor beside it, and its first bite that hurts plants it in the victim.</summary>
[Serializable]
[ObjectInfo(null, "Blind but fast, these bloodthirsty ticks will latch onto anything they can feel out.", "Once Parasite deals attack damage, it applies the Parasite Status and dies.\nAttacks anything near it.\nMoves quickly but randomly.")]
public sealed class Parasite : AIActor, IDealAttackDamageHandler
{
    private const int InfectionStacks = 100;

    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 0.5f };

    public Parasite(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    public override (int min, int max) BaseAttackDamage() => (1, 1);

    /// <summary>It never chases: it bites what it feels, else it scuttles at random.</summary>
    public override ActorTask GetNextTask() =>
        SelectTarget() is { } target ? new AttackTask(this, target) : new MoveRandomlyTask(this);

    /// <summary>One of the neighbouring actors that are not parasites; the player only when it can be targeted.</summary>
    public Actor? SelectTarget() => floor!.BlockAround(pos).RandomPick(new Prey(CanTargetPlayer()))?.actor;

    private readonly struct Prey(bool canTargetPlayer) : AdjacentBlock.ITileTest
    {
        public bool Accepts(Tile tile) => tile.body is Actor actor and not Parasite && (actor is not Player || canTargetPlayer);
    }

    /// <summary>A bite blocked down to nothing neither infects nor ends the tick.</summary>
    public void HandleDealAttackDamage(int damage, Body target)
    {
        if (damage > 0 && target is Actor host and not Parasite)
        {
            host.statuses.Add(new ParasiteStatus(InfectionStacks));
            KillSelf();
        }
    }
}
