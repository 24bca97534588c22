using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Jackals;

/// <summary>Fast and weak: three moves to the player's two, and the pack flees when one of its own dies in sight.</summary>
[Serializable]
[ObjectInfo("jackal", "", "Alternates moving 1 and 2 tiles.\nRuns away when another Jackal dies.\nChases you.")]
public sealed class Jackal : AIActor
{
    private const float PackSightRadius = 7;
    private const int FleeTurns = 6;

    private static readonly ActionCosts Costs = new(StaticActionCosts) { [ActionType.MOVE] = 0.67f };

    public Jackal(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 2;
        faction = Faction.Enemy;
    }

    protected override ActionCosts actionCosts => Costs;

    public override (int min, int max) BaseAttackDamage() => (1, 2);

    public override ActorTask GetNextTask() => ChaserRule();

    /// <summary>The pack is gathered as it dies; the flight starts once the step is over.</summary>
    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        if (floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = pos;
        var pack = deathFloor.ActorsInCircle(deathPos, PackSightRadius)
            .OfType<Jackal>()
            .Where(jackal => jackal != this && deathFloor.TestVisibility(deathPos, jackal.pos))
            .ToList();
        GameModel.RequireMain().EnqueueEvent(() =>
        {
            foreach (var jackal in pack)
            {
                jackal.SetTasks(new RunAwayTask(jackal, deathPos, FleeTurns, true));
            }
        });
    }
}
