using Cavebloom.Core.Common;

namespace Cavebloom.Core.Model.Items;

public static class ItemExtensions
{
    /// <summary>The item panel's text: the rules text, the damage line of a weapon, the wear of a durable item.</summary>
    public static string GetStatsFull(this Item item)
    {
        var text = item.GetStats() + "\n";
        if (item is IWeapon weapon)
        {
            text += Util.DescribeDamageSpread(weapon.AttackSpread.min, weapon.AttackSpread.max);
        }
        if (item is IDurable durable)
        {
            text += string.Format("Durability: {0}/{1}.", durable.durability, durable.maxDurability);
        }
        return text.Trim();
    }
}
