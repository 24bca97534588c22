/*
 * Runs on the bearer's timed events rather than on Step. Start books the first tick, and each Tick
 * sprouts, hurts and books the next, so the chain lasts only while every tick reaches its end.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Once a time unit, the bearer sprouts a Thick Mushroom beside it and takes 1 damage, for as long as it lives.</summary>
[Serializable]
[ObjectInfo("infected", "", "")]
public sealed class InfectedStatus : Status
{
    private const float TickInterval = 1f;

    public override void Start() => ScheduleTick();

    public override string Info() => "Each turn, take 1 damage and spawn a Thick Mushroom adjacent to you.";

    public override bool Consume(Status other) => true;

    public void Tick()
    {
        var bearer = actor;
        // Time has passed since the booking, so the bearer may be dead or off the floor by now;
        // returning here books nothing and ends the chain.
        if (bearer?.floor is not { } here || bearer.IsDead)
        {
            return;
        }
        // When the pick yields no tile, no mushroom grows, but the damage below still falls.
        if (Util.RandomPick(here.GetAdjacentTiles(bearer.pos).Where(tile => tile.CanBeOccupied()).ToList()) is { } free)
        {
            here.Put(new ThickMushroom(free.pos));
        }
        bearer.TakeDamage(1, GameModel.RequireMain().player);
        ScheduleTick();
    }

    private void ScheduleTick()
    {
        // Tested again because the damage just dealt may have killed the bearer.
        if (actor is { IsDead: false } bearer)
        {
            bearer.AddTimedEvent(TickInterval, Tick);
        }
    }
}
