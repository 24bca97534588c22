/*
 * A single-use food that adds BarkmealStatus, heals 2 and destroys itself.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Plants.Frizzlefen;

[Serializable]
[ObjectInfo("barkmeal", "", "")]
public sealed class ItemBarkmeal : Item, IEdible
{
    public override string GetStats() => "Heal 2 HP and permanently gain +4 max HP.";

    public void Eat(Actor a)
    {
        // Added before the heal, so that the 2 HP can fill the raised maximum even for an eater at
        // full HP.
        a.statuses.Add(new BarkmealStatus());
        a.Heal(2);
        Destroy(null);
    }
}
