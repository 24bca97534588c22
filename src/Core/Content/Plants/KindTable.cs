using System.Reflection;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants;

/// <summary>
/// The concrete classes of one family that have a public constructor from a cell, found once by reflection,
/// so that adding a kind is adding its class. Class names are the keys, because saves store them.
/// </summary>
public sealed class KindTable<T> where T : Entity
{
    private readonly Dictionary<string, (Type type, ConstructorInfo constructor)> kinds;

    public KindTable()
    {
        kinds = typeof(T).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(T)) && !type.IsAbstract)
            .Select(type => (type, constructor: type.GetConstructor(new[] { typeof(Vector2Int) })))
            .Where(kind => kind.constructor != null)
            .ToDictionary(kind => kind.type.Name, kind => (kind.type, kind.constructor!));
    }

    public IEnumerable<Type> types => kinds.Values.Select(kind => kind.type);

    public Type? Named(string name) => kinds.TryGetValue(name, out var kind) ? kind.type : null;

    public T Create(Type kind, Vector2Int cell)
    {
        if (!kinds.TryGetValue(kind.Name, out var known) || known.type != kind)
        {
            throw new ArgumentException($"{kind.Name} cannot be made from a cell alone");
        }
        return (T)known.constructor.Invoke(new object[] { cell });
    }
}
