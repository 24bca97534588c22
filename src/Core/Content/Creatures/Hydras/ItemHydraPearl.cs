using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;

namespace Cavebloom.Core.Content.Creatures.Hydras;

/// <summary>An edible of the hydra's family that nothing in the caves hands out: a little healing, and a head that spins.</summary>
[Serializable]
[ObjectInfo("hydra-pearl", "", "")]
public sealed class ItemHydraPearl : Item, IEdible
{
    private const int Healing = 2;
    private const int ConfusedTurns = 5;

    public override string GetStats() => "Eat to heal 2 HP and become confused for 5 turns.";

    public void Eat(Actor a)
    {
        a.Heal(Healing);
        a.statuses.Add(new ConfusedStatus(ConfusedTurns));
        Destroy(null);
    }
}
