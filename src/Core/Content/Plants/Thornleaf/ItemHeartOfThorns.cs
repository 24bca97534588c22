/*
 * Headwear with two independent hooks. Modify lowers a damage number, while HandleTakeAnyDamage
 * works over the Ground tiles next to the wearer and then wears the item down. One call gives each
 * tile at most one step: Bladegrass is planted, or made sharp, or sprung on whoever stands there.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;

namespace Cavebloom.Core.Content.Plants.Thornleaf;

/// <summary>Softens every hurt by 2, and every hurt grows, sharpens or springs the Bladegrass on the ground around the wearer.</summary>
[Serializable]
[ObjectInfo("heart-of-thorns", "Espheus died when her son no longer recognized her; her heart grew cold, then hard, then sharp.", "")]
public sealed class ItemHeartOfThorns : EquippableItem, IDurable, IAnyDamageTakenModifier, ITakeAnyDamageHandler
{
    public override string GetStats() =>
        "Take 2 less damage from all sources.\nWhen you would take damage from any source, grow, sharpen, or trigger Bladegrass on all adjacent tiles.";

    public override EquipmentSlot slot => EquipmentSlot.Headwear;

    public int durability { get; set; } = 36;

    public int maxDurability => 36;

    public int Modify(int input) => input - 2;

    public void HandleTakeAnyDamage(int damage)
    {
        var wearer = player;
        var here = wearer.floor!;
        // Put changes the floor, so the tiles are listed in full before the loop starts.
        foreach (var ground in here.GetAdjacentTiles(wearer.pos).OfType<Ground>().ToList())
        {
            // Bare ground fails this pattern too, as null is no Bladegrass.
            if (ground.grass is not Bladegrass blade)
            {
                here.Put(new Bladegrass(ground.pos));
            }
            else if (!blade.isSharp)
            {
                blade.Sharpen();
            }
            else if (ground.actor is { } stander)
            {
                // A sharp blade with nobody on it is left as it is.
                blade.HandleActorEnter(stander);
            }
        }
        // Spent once per call, however many tiles changed.
        this.ReduceDurability();
    }
}
