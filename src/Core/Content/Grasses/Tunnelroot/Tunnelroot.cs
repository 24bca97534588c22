/*
 * Two roots linked by PartnerWith form the ends of a passage. Entering one makes HandleActorEnter
 * check the pair, search outward from the partner for a free cell and move the actor there. Close
 * shuts an end and schedules Reopen, and both announce the change through OnOpenChanged. When one
 * end leaves its floor, it queues the removal of the other.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Content.Grasses.Tunnelroot;

/// <summary>One end of a linked pair: walking in comes out beside the other end.</summary>
[Serializable]
[ObjectInfo("tunnelroot", "", "Walking into the Tunnelroot teleports you to the paired Tunnelroot elsewhere on this level.\nEnemy creatures are surprised on teleport.")]
public sealed class Tunnelroot : Grass, IActorEnterHandler
{
    private const float ClosedTime = 5f;

    public Tunnelroot? partner;
    public bool isOpen = true;
    /// <summary>
    /// Not serialized, so listeners must subscribe again after a load.
    /// </summary>
    [field: NonSerialized] public event Action<bool>? OnOpenChanged;

    public Tunnelroot(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public bool IsOpen() => isOpen;

    public void PartnerWith(Tunnelroot other)
    {
        if (other.partner != null)
        {
            Log.Warning("Partnering an already partnered Tunnelroot!");
        }
        // Both sides are written, so one call links the pair.
        partner = other;
        other.partner = this;
    }

    public void HandleActorEnter(Actor who)
    {
        if (partner == null)
        {
            Log.Warning("Unpartnered Tunnelroot!");
            return;
        }
        // A partner taken off its floor without dying (the queued removal of a pair) is as gone as a dead one.
        if (partner.IsDead || partner.floor == null || partner.body != null || !isOpen)
        {
            return;
        }
        // Skip(1) drops the partner's own cell, where the search starts. Cells with a Tunnelroot
        // are ruled out so that the arrival does not set off another teleport.
        var exit = partner.floor!.BreadthFirstSearch(partner.pos)
            .Skip(1)
            .FirstOrDefault(tile => tile.CanBeOccupied() && tile.grass is not Tunnelroot);
        // With no free cell in reach, the actor stays on this root.
        if (exit == null)
        {
            return;
        }
        RaiseNoteworthyAction();
        partner.RaiseNoteworthyAction();
        who.pos = exit.pos;
        if (who is not Player)
        {
            who.statuses.Add(new SurprisedStatus());
        }
    }

    /// <summary>One root leaving its floor takes the other with it.</summary>
    public override void HandleLeaveFloor()
    {
        var other = partner;
        // Also ends the chain: once this root is off its floor, the other one finds nothing to
        // remove when it leaves in turn.
        if (other?.floor == null)
        {
            return;
        }
        GameModel.RequireMain().EnqueueEvent(() => other.floor?.Remove(other));
    }

    /// <summary>
    /// Changes this end only. Entry tests the flag of the root being entered, so the partner can
    /// still send actors here.
    /// </summary>
    public void Close()
    {
        isOpen = false;
        OnOpenChanged?.Invoke(false);
        AddTimedEvent(ClosedTime, Reopen);
        RaiseNoteworthyAction();
    }

    public void Reopen()
    {
        isOpen = true;
        OnOpenChanged?.Invoke(true);
    }
}
