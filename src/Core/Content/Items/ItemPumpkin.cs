/*
 * One-use food that trades itself for a status and a wearable: Eat strengthens the eater, lays the
 * helmet on their cell and destroys the pumpkin.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Items;

/// <summary>Eaten for strength; its shell stays behind under the eater as a helmet.</summary>
[Serializable]
[ObjectInfo("pumpkin", "Round and heavy and filled with raw calories.", "")]
public sealed class ItemPumpkin : Item, IEdible
{
    public override string GetStats() => "Gives 12 stacks of Strength.\nMakes a nice helmet after you eat it.";

    public void Eat(Actor a)
    {
        a.statuses.Add(new StrengthStatus(12));
        // The eater must be on a floor, since the helmet is placed there and not in an inventory.
        a.floor!.Put(new ItemOnGround(a.pos, new ItemPumpkinHelmet(), a.pos));
        Destroy(null);
    }
}
