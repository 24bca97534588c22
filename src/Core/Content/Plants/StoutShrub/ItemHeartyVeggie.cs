/*
 * A single-use food that does not heal by itself but hands 6 to a HeartyVeggieStatus on the eater.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.StoutShrub;

[Serializable]
[ObjectInfo("hearty-veggie", "Your mum always said to eat a lot of these!", "")]
public sealed class ItemHeartyVeggie : Item, IEdible
{
    public override string GetStats() => "Heal 6 HP over 150 turns.\nWill not tick down if you're at full HP.";

    public void Eat(Actor a)
    {
        a.statuses.Add(new HeartyVeggieStatus(6));
        // The item can go at once, because the healing still to come is held by the status.
        Destroy(null);
    }
}
