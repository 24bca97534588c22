/*
 * Swaps a chosen attack for a struggle by the same actor and lets other actions through, with no
 * count to spend. Step ends it when the bearer is off open Violets.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Attacks turn into struggles while the bearer stands on open Violets.</summary>
[Serializable]
[ObjectInfo("pacified", "", "")]
public sealed class PacifiedStatus : Status, IBaseActionModifier
{
    public override string Info() => "You cannot attack while standing on an open Violet.";

    public override bool Consume(Status other) => true;

    public override void Step()
    {
        // Kind and state are tested together, so closed Violets end it just as other grass or none
        // does.
        if (actor?.grass is not Violets { isOpen: true })
        {
            Remove();
        }
    }

    public BaseAction Modify(BaseAction input) =>
        input.Type == ActionType.ATTACK ? new StruggleBaseAction(input.actor) : input;
}
