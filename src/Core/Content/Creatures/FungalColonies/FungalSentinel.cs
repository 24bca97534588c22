using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FungalColonies;

/// <summary>
/// Walks up to the player and goes off after a one-turn warning: 2 damage to every actor around it and a fungal
/// wall where it stood. Any hurt arms it, which makes the chain reaction; killed first, it never goes off.
/// </summary>
[Serializable]
[ObjectInfo("fungal-sentinel", "", "Chases you, then explodes, dealing 2 damage to adjacent Creatures and leaving a Fungal Wall. This can trigger other Sentinels.\nKilling the Sentinel will prevent its explosion.")]
public sealed class FungalSentinel : AIActor, ITakeAnyDamageHandler, INoTurnDelay
{
    private const int BlastDamage = 2;
    private const float BirthDelay = 1;

    [field: NonSerialized] public event Action? OnExploded;
    public bool shouldExplode;

    public FungalSentinel(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 3;
        faction = Faction.Enemy;
        ClearTasks();
        timeNextAction += BirthDelay;
        statuses.Add(new SurprisedStatus());
    }

    /// <summary>Armed, it goes before ordinary creatures at equal times (and after the player).</summary>
    public override float turnPriority => task is ExplodeTask ? 49 : 50;

    public override ActorTask GetNextTask()
    {
        if (shouldExplode)
        {
            return new GenericTask(this, Explode);
        }
        var player = GameModel.RequireMain().player!;
        if (IsNextTo(player))
        {
            shouldExplode = true;
            return new ExplodeTask(this);
        }
        var here = floor!;
        var next = here.GetAdjacentTiles(pos)
            .Where(tile => tile.pos == pos || tile.CanBeOccupied())
            .OrderBy(tile => Vector2Int.Distance(tile.pos, player.pos))
            .First();
        return next.pos == pos ? new WaitTask(this, 1) : new MoveToTargetTask(this, next.pos, here);
    }

    /// <summary>Told of any damage, none included, before its hit points drop.</summary>
    public void HandleTakeAnyDamage(int damage)
    {
        if (shouldExplode)
        {
            return;
        }
        shouldExplode = true;
        SetTasks(new ExplodeTask(this));
    }

    /// <summary>Its name is stored in saves and shown as the task's name.</summary>
    public void Explode()
    {
        var here = floor!;
        foreach (var neighbour in here.AdjacentActors(pos).Where(actor => actor != this).ToList())
        {
            neighbour.TakeDamage(BlastDamage, this);
        }
        if (here.tiles[pos] is Ground)
        {
            here.Put(new FungalWall(pos));
        }
        OnExploded?.Invoke();
        KillSelf();
    }
}
