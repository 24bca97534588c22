/*
 * Heals its user by 4 HP and is destroyed without checking health, so using it at full health
 * spends it too.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Grasses.Astoria;

[Serializable]
[ObjectInfo("astoria", "", "")]
public sealed class ItemAstoria : Item, IUsable
{
    public override string GetStats() => "Heals 4 HP.";

    public void Use(Actor a)
    {
        a.Heal(4);
        Destroy(null);
    }
}
