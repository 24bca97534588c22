/*
 * Food in three portions, each of which heals 1, adds StrengthStatus(3) and wears the item instead
 * of destroying it outright.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.ChangErsWillow;

[Serializable]
[ObjectInfo("flower-buds", "", "")]
public sealed class ItemFlowerBuds : Item, IDurable, IEdible
{
    public override string GetStats() => "Eat to heal 1 HP and get 3 stacks of Strength.";

    public int durability { get; set; } = 3;

    public int maxDurability => 3;

    public void Eat(Actor a)
    {
        a.Heal(1);
        a.statuses.Add(new StrengthStatus(3));
        // Runs after both effects, so the last portion still gives them in full.
        this.ReduceDurability();
    }
}
