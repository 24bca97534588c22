using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Items;

/// <summary>A dug-up grass, planted again through its class's constructor from a cell.</summary>
[Serializable]
public sealed class ItemOfGrass : Item
{
    public readonly Type type;

    public ItemOfGrass(Type type)
    {
        if (!type.IsSubclassOf(typeof(Grass)) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a kind of grass");
        }
        this.type = type;
    }

    public void Plant(Ground ground)
    {
        var floor = ground.floor ?? throw new InvalidOperationException($"{ground} is on no floor to plant on");
        floor.Put((Grass)Activator.CreateInstance(type, ground.pos)!);
        Destroy(null);
    }
}
