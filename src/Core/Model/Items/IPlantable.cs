using Cavebloom.Core.Model.Actors;

using Cavebloom.Core.Model.Floors.Tiles;
namespace Cavebloom.Core.Model.Items;

/// <summary>An item that can be planted in soil.</summary>
public interface IPlantable
{
    void Plant(Actor a, Soil soil);
}
