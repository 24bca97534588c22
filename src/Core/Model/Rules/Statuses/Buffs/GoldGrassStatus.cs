/*
 * Sets the move cost to 0 for as long as it is held, with no count to spend. Step removes it when
 * the bearer's grass is no longer Gold Grass.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.GoldGrass;
using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Statuses.Buffs;

/// <summary>Moves cost nothing while the bearer stays on Gold Grass.</summary>
[Serializable]
[ObjectInfo("gold-grass", "Feels extremely nice on your feet.", "")]
public sealed class GoldGrassStatus : Status, IActionCostModifier
{
    public override string Info() => "Movement over Gold Grass is free.";

    public override bool Consume(Status other) => true;

    public override void Step()
    {
        if (actor?.grass is not GoldGrass)
        {
            Remove();
        }
    }

    public ActionCosts Modify(ActionCosts input)
    {
        // Overwrites instead of scaling, so a doubling applied earlier is wiped out and one
        // applied later still gives 0.
        input[ActionType.MOVE] = 0;
        return input;
    }
}
