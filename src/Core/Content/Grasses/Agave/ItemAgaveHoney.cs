/*
 * Heals the eater by 1 HP, removes the statuses that count as debuffs at that moment, and is then
 * used up.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;

namespace Cavebloom.Core.Content.Grasses.Agave;

[Serializable]
[ObjectInfo("agave-honey", "A restorative and tasty treat!", "")]
public sealed class ItemAgaveHoney : Item, IEdible
{
    public override string GetStats() => "Heals 1 HP. Removes all Debuffs (red outlined Statuses).";

    /// <summary>The debuffs are gone before the popup closes, not at the next step.</summary>
    public void Eat(Actor a)
    {
        a.Heal(1);
        // Collected into a separate list first, so that removing a status cannot disturb the
        // enumeration it came from.
        var debuffs = a.statuses.list.Where(status => status.isDebuff).ToList();
        foreach (var debuff in debuffs)
        {
            debuff.Remove();
        }
        if (debuffs.Count > 0)
        {
            GameModel.RequireMain().DrainEventQueue();
        }
        Destroy(null);
    }
}
