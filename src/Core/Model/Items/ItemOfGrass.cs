/*
 * Keeps only the runtime type of a dug-up grass, checked against GrassKinds.all on construction,
 * so Plant can build a new grass from that type and a position; no other state carries over.
 */
using Cavebloom.Core.Content.Grasses;
using Cavebloom.Core.Model.Floors.Tiles;

namespace Cavebloom.Core.Model.Items;

/// <summary>A dug-up grass, planted again from its kind and a cell.</summary>
[Serializable]
public sealed class ItemOfGrass : Item
{
    public readonly Type type;

    public ItemOfGrass(Type type)
    {
        if (!GrassKinds.all.Contains(type))
        {
            throw new ArgumentException($"{type.Name} is not a kind of grass that grows from a cell alone");
        }
        this.type = type;
    }

    public void Plant(Ground ground)
    {
        var floor = ground.floor ?? throw new InvalidOperationException($"{ground} is on no floor to plant on");
        floor.Put(GrassKinds.Create(type, ground.pos));
        // Comes last, so a throw above leaves the item unspent.
        Destroy(null);
    }
}
