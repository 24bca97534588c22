/*
 * Holds a pool of 5 guard and marks its occupant with a GuardedStatus, given on entry or when the
 * leaf appears under an actor. Calls to removeGuard drain the pool, and the emptied leaf dies.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Guardleaf;

/// <summary>Guards whoever stands on it against a fixed amount of attack damage, then wilts.</summary>
[Serializable]
[ObjectInfo("guardleaf", "Huge leaves, sprouting out from the ground, gently twist themselves around you in a protective cover.", "Blocks up to 5 attack damage dealt to the creature standing on the Guardleaf.")]
public sealed class Guardleaf : Grass, IActorEnterHandler
{
    /// <summary>
    /// Belongs to the leaf and not to the occupant, so guard spent on one creature is gone for the
    /// next.
    /// </summary>
    public int guardLeft = 5;

    public Guardleaf(Vector2Int pos) : base(pos) { }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public void HandleActorEnter(Actor who)
    {
        who.statuses.Add(new GuardedStatus());
        RaiseNoteworthyAction();
    }

    /// <summary>A leaf grown under a creature guards it at once.</summary>
    public override void HandleEnterFloor() => actor?.statuses.Add(new GuardedStatus());

    /// <summary>
    /// Without this the occupant would keep the status after its leaf is gone.
    /// </summary>
    public override void HandleLeaveFloor() => actor?.statuses.RemoveOfType<GuardedStatus>();

    /// <summary>
    /// Spending 3 and then 4 takes the pool from 5 to 2 to -2; zero or less kills the leaf.
    /// </summary>
    public void removeGuard(int reduction)
    {
        guardLeft -= reduction;
        if (guardLeft <= 0)
        {
            KillDeferred(this);
        }
    }
}
