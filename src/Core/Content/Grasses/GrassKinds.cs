using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses;

/// <summary>Every grass kind that grows from a cell alone (all but Evening Bells, which also need an angle), by class name.</summary>
public static class GrassKinds
{
    private static readonly KindTable<Grass> Kinds = new();

    public static IEnumerable<Type> all => Kinds.types;

    public static Type? Named(string name) => Kinds.Named(name);

    public static Grass Create(Type kind, Vector2Int cell) => Kinds.Create(kind, cell);
}
