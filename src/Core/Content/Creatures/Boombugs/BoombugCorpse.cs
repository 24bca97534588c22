using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Boombugs;

/// <summary>
/// A bomb: one time unit after it appears it hits every body around it, clears the unprotected grass
/// and sets off the corpses beside it. Killed first, it is defused and becomes an item.
/// </summary>
[Serializable]
[ObjectInfo("boombug-corpse", "", "Explodes after one turn, dealing 3 damage and destroying unprotected Grasses in adjacent squares.\nAttacking it will defuse the corpse.")]
public sealed class BoombugCorpse : Actor, IDeathHandler
{
    public bool exploded;
    [field: NonSerialized] public event Action? OnExploded;

    public BoombugCorpse(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 1;
        timeNextAction = timeCreated + 1;
        SetTasks(new ExplodeTask(this));
    }

    public override float turnPriority => 30;

    public override (int min, int max) BaseAttackDamage() => (3, 3);

    public override float Step()
    {
        Explode();
        return GetActionCost(ActionType.WAIT);
    }

    public void Explode()
    {
        if (exploded || floor is not { } here)
        {
            return;
        }
        exploded = true;
        OnExploded?.Invoke();
        var chain = new List<BoombugCorpse>();
        foreach (var cell in here.GetAdjacentTiles(pos))
        {
            var body = cell.body;
            if (body is BoombugCorpse neighbour && neighbour != this)
            {
                chain.Add(neighbour);
            }
            else if (body != null && body != this)
            {
                Attack(body);
            }
            if (body == null || body == this)
            {
                cell.grass?.Kill(this);
            }
        }
        KillSelf();
        // The chain spreads one ring per drain generation.
        GameModel.RequireMain().EnqueueEvent(() => chain.ForEach(neighbour => neighbour.Explode()));
    }

    /// <summary>A corpse killed before it went off is defused, and falls as an item.</summary>
    public void HandleDeath(Entity? source)
    {
        if (exploded || floor is not { } deathFloor)
        {
            return;
        }
        var deathPos = pos;
        var remains = new Inventory(new ItemBoombugCorpse(1));
        GameModel.RequireMain().EnqueueEvent(() => remains.TryDropAllItems(deathFloor, deathPos));
    }
}
