using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Items;

/// <summary>Digs a grass up into an item that can be planted again elsewhere.</summary>
[Serializable]
public sealed class ItemShovel : Item
{
    public void DigUp(Player player, Grass grass)
    {
        grass.Kill(player);
        player.inventory.AddItem(new ItemOfGrass(grass.GetType()), null);
    }
}
