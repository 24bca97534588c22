/*
 * Turns its bearer's actions into waits and softens attack damage while its stacks last. The two
 * Modify overloads answer separate hooks: the int one lowers damage and leaves the stacks alone,
 * the BaseAction one pays a stack for each action it replaces.
 */
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Content.Creatures.Snails;

/// <summary>Hidden in a shell: every action becomes a wait, one stack each, and blows hurt 2 less.</summary>
[Serializable]
public sealed class InShellStatus : StackingStatus, IAttackDamageTakenModifier, IBaseActionModifier
{
    internal const int DefaultStacks = 4;
    private const int DamageBlocked = 2;

    public InShellStatus(int stacks) : base(stacks) { }

    public InShellStatus() : this(DefaultStacks) { }

    public override StackingMode stackingMode => StackingMode.Max;

    public override string Info() => "Hiding in its shell: it cannot move or attack, and takes 2 less attack damage.";

    public int Modify(int input) => input - DamageBlocked;

    public BaseAction Modify(BaseAction input)
    {
        // Paid whatever the action was, even one that was already a wait.
        stacks--;
        return WaitBaseAction.InsteadOfAny(input);
    }
}
