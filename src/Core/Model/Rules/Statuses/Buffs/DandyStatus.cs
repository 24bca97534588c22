/*
 * Holds a count that one harmful attack sets to 0, whatever its size; the count itself is raised
 * from outside this class.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Dandypuffs collected; any hit that hurts scatters them all.</summary>
[Serializable]
[ObjectInfo("dandy", "", "")]
public sealed class DandyStatus : StackingStatus, IBodyTakeAttackDamageHandler
{
    public DandyStatus(int stacks) : base(stacks) { }

    public override string Info() => "Collect five to make.\nRemoved when you take damage.";

    public void HandleTakeAttackDamage(int damage, int hp, Actor? source)
    {
        // A hit brought down to 0 keeps the puffs, while 1 damage loses as many as 10 would.
        if (damage > 0)
        {
            stacks = 0;
        }
    }
}
