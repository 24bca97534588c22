/*
 * Passive armour: Modify returns the maximum it is given plus 4, so 12 becomes 16, and keeps no
 * state.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;

namespace Cavebloom.Core.Content.Items;

/// <summary>Armour that only adds to the wearer's maximum HP.</summary>
[Serializable]
[ObjectInfo("jackal-fur", "Patches of matted fur strewn together.", "")]
public sealed class ItemJackalHide : EquippableItem, IMaxHPModifier
{
    private const int ExtraMaxHp = 4;

    public override EquipmentSlot slot => EquipmentSlot.Armor;

    /// <summary>
    /// The number is typed out, so change it together with ExtraMaxHp.
    /// </summary>
    public override string GetStats() => "+4 max HP.";

    public int Modify(int input) => input + ExtraMaxHp;
}
