/*
 * Cuts attack damage by 2 and doubles the move cost while its stacks run down. Step takes one
 * stack and each performed move takes more, so the bearer trades slow moves for an earlier end. If
 * the bearer is killed first, OnKilled puts Spores where it stood.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Spores;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Debuffs;

/// <summary>Weaker, slower attacks and moves; moving shakes the spores off faster; a bearer that dies grows Spores.</summary>
[Serializable]
[ObjectInfo("spored", "You inhaled the spore seeds! Your breathing is labored.", "")]
public sealed class SporedStatus : StackingStatus, IAttackDamageModifier, IActionCostModifier, IActorKilledHandler, IActionPerformedHandler
{
    /// <summary>
    /// Comes on top of the one Step takes, which makes the four that Info speaks of: 10 stacks fall
    /// to 6.
    /// </summary>
    private const int StacksShakenOffByMove = 3;

    public SporedStatus(int stacks) : base(stacks) { }

    public override bool isDebuff => true;

    public override StackingMode stackingMode => StackingMode.Max;

    public override string Info() =>
        string.Format("Deal 2 less attack damage!\nMove slowly.\nMoving removes four stacks.\nWhen you die, Spores grow at your position.\n{0} turns remaining.", stacks);

    public override void Step() => stacks -= 1;

    /// <summary>
    /// The result is not held at 0, so an input of 1 leaves as -1 and later modifiers must cope
    /// with that.
    /// </summary>
    public int Modify(int input) => input - 2;

    public ActionCosts Modify(ActionCosts input)
    {
        input[ActionType.MOVE] *= 2;
        return input;
    }

    /// <summary>
    /// Without a floor there is nowhere to grow, and nothing is put down.
    /// </summary>
    public void OnKilled(Actor a) => a.floor?.Put(new Spores(a.pos));

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        if (final.Type == ActionType.MOVE)
        {
            stacks -= StacksShakenOffByMove;
        }
    }
}
