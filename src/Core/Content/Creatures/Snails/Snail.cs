using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Snails;

/// <summary>Pauses after each move or blow, and withdraws into its shell whenever it is hurt.</summary>
[Serializable]
[ObjectInfo("snail", "", "Goes into its shell for 3 turns when it takes damage.\nWhile in its shell, it takes 2 less damage.\nPauses after each action.")]
public sealed class Snail : AIActor, IActionPerformedHandler, ITakeAnyDamageHandler
{
    private const float ShellChance = 0.1f;

    public Snail(Vector2Int pos) : base(pos)
    {
        hp = baseMaxHp = 4;
        faction = Faction.Enemy;
        MaybeCarry(ShellChance, () => new ItemSnailShell(1));
    }

    public override (int min, int max) BaseAttackDamage() => (2, 2);

    public override ActorTask GetNextTask() => ChaserRule();

    public void HandleActionPerformed(BaseAction final, BaseAction initial)
    {
        if (final.Type != ActionType.WAIT)
        {
            InsertTasks(PlannedWait(1));
        }
    }

    /// <summary>Even a blow that does no harm sends it into its shell.</summary>
    public void HandleTakeAnyDamage(int damage) => statuses.AddStacks(InShellStatus.DefaultStacks, static stacks => new InShellStatus(stacks));
}
