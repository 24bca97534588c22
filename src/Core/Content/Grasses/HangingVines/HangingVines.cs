using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.HangingVines;

/// <summary>
/// Hangs on a wall and constricts whoever walks into the cell below, through a trigger it keeps there.
/// It dies when its hold ends on its own, and drops its whip below when it dies.
/// </summary>
[Serializable]
[ObjectInfo("hanging-vines", "", "Constricts any creature that walks into its hook.\nYou may destroy the Hanging Vines by tapping the Wall it's attached to.")]
public sealed class HangingVines : Grass, IDeathHandler
{
    private const int ConstrictStacks = 3;

    public readonly Inventory inventory;
    public Trigger? triggerBelow;
    public ConstrictedStatus? appliedStatus;

    public HangingVines(Vector2Int pos) : base(pos)
    {
        inventory = new Inventory(new Item?[] { new ItemVineWhip(1) });
    }

    public Vector2Int below => pos + Vector2Int.down;

    /// <summary>Vines on the bottom row have no cell below to watch.</summary>
    public override void HandleEnterFloor()
    {
        if (!floor!.InBounds(below))
        {
            return;
        }
        triggerBelow = new Trigger(below, HandleActorEnterBelow);
        floor.Put(triggerBelow);
    }

    public override void HandleLeaveFloor()
    {
        if (triggerBelow is { floor: { } triggerFloor })
        {
            triggerFloor.Remove(triggerBelow);
        }
    }

    public void HandleActorEnterBelow(Actor who)
    {
        appliedStatus = new ConstrictedStatus(this, ConstrictStacks);
        who.statuses.Add(appliedStatus);
        RaiseNoteworthyAction();
    }

    /// <summary>The hold ran out or was broken: the vines go with it, unless they died first.</summary>
    public void ConstrictedStatusEnded(ConstrictedStatus status)
    {
        var bearer = status.actor;
        appliedStatus = null;
        if (!IsDead)
        {
            Kill(bearer);
        }
    }

    public void ConstrictedCreatureDied() => appliedStatus = null;

    public void HandleDeath(Entity? source)
    {
        if (floor != null && floor.InBounds(below))
        {
            inventory.TryDropAllItems(floor, below);
        }
        if (appliedStatus is { } held)
        {
            appliedStatus = null;
            held.actor?.statuses.Remove(held);
        }
    }
}
