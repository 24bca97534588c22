/*
 * Counts the bearer's performed actions down from 25; at 0 it heals 1 HP, spends a stack and
 * starts the count again.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Heals 1 HP every 25 actions while the bearer is hurt, one stack per tick; at full health the countdown waits.</summary>
[Serializable]
[ObjectInfo("hearty-veggie", "", "")]
public sealed class HeartyVeggieStatus : StackingStatus, IActionPerformedHandler
{
    private const int TurnsPerTick = 25;

    /// <summary>
    /// One countdown serves the whole stack, so 3 stacks heal 3 HP over 75 counted actions, not all
    /// at once.
    /// </summary>
    public int turnsLeft = TurnsPerTick;

    public HeartyVeggieStatus(int stacks) : base(stacks) { }

    public override string Info() =>
        string.Format("Heal {0} more HP over {1} turns. Next tick in {2} turns (paused while at full HP).", stacks, stacks * TurnsPerTick, turnsLeft);

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        var bearer = actor!;
        // Leaving before the decrement is what makes the pause: with 10 left at full health, the
        // count is still 10 when the bearer is next hurt.
        if (bearer.hp >= bearer.maxHp)
        {
            return;
        }
        turnsLeft -= 1;
        if (turnsLeft == 0)
        {
            turnsLeft = TurnsPerTick;
            bearer.Heal(1);
            stacks -= 1;
        }
    }
}
