/*
 * Costs the bearer one chosen action, by two routes. A player struggles and is freed at once; any
 * other actor waits now and sheds the status at its next choice, which goes through unchanged.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Debuffs;

/// <summary>The bearer loses its next action shaking off the surprise.</summary>
[Serializable]
[ObjectInfo("surprised", "", "You're surprised! You must spend the next turn shaking it off.")]
public sealed class SurprisedStatus : Status, IBaseActionModifier
{
    /// <summary>
    /// True once a creature has lost its action and the status is only waiting to be removed.
    /// </summary>
    private bool remove;

    public override bool isDebuff => true;

    public override string Info() => "";

    public override bool Consume(Status other) => true;

    public BaseAction Modify(BaseAction input)
    {
        // Tested before anything else, since otherwise a creature would be made to wait at every
        // choice and never get free.
        if (remove)
        {
            Remove();
            return input;
        }
        if (input.actor is Player player)
        {
            Remove();
            return new StruggleBaseAction(player);
        }
        remove = true;
        return WaitBaseAction.InsteadOfAny(input);
    }
}
