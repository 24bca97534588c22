using System.Reflection;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants;

/// <summary>Every plant kind by class name (as saves hold it), built from a cell alone, with its planting cost in water.</summary>
public static class PlantKinds
{
    public const int DefaultWaterCost = 100;

    private static readonly KindTable<Plant> Kinds = new();

    public static IEnumerable<Type> all => Kinds.types;

    public static Type? Named(string name) => Kinds.Named(name);

    public static Plant Create(Type kind, Vector2Int cell) => Kinds.Create(kind, cell);

    public static int WaterCostOf(Type kind) => kind.GetCustomAttribute<WaterCostAttribute>()?.water ?? DefaultWaterCost;
}
