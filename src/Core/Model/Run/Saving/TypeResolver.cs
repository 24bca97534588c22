/*
 * Resolves parsed names recursively: Build takes arrays and generics apart, sends their element
 * and argument types back through Resolve, and ends at Lookup, which consults the allow-list.
 * Successful results are cached by assembly-qualified name; a refusal throws before anything is
 * stored, so a refused name is examined again each time.
 */
using System.Collections.Concurrent;
using System.Reflection.Metadata;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// Turns a class name read from a file into one of the allowed types, or refuses it. Nothing outside the allow-list
/// is ever looked up, let alone loaded: a name is matched against the list, generic arguments and array elements too.
/// </summary>
internal static class TypeResolver
{
    /// <summary>
    /// The highest rank accepted: int[,,,] passes, and one more comma is refused. Jagged levels, as
    /// in int[][], do not add to it.
    /// </summary>
    private const int MaxArrayRank = 4;

    private static readonly ConcurrentDictionary<string, Type> Resolved = new(StringComparer.Ordinal);

    /// <summary>
    /// Two threads may build the same name at once; both arrive at the same Type, so the later
    /// write changes nothing.
    /// </summary>
    public static Type Resolve(TypeName name) =>
        Resolved.TryGetValue(name.AssemblyQualifiedName, out var known) ? known : Resolved[name.AssemblyQualifiedName] = Build(name);

    public static Type Resolve(string assemblyQualifiedName) =>
        TypeName.TryParse(assemblyQualifiedName, out var name)
            ? Resolve(name)
            : throw new SaveFileException($"\"{assemblyQualifiedName}\" is not a class name");

    private static Type Build(TypeName name)
    {
        if (name.IsArray)
        {
            var element = Resolve(name.GetElementType());
            // MakeArrayType() and MakeArrayType(1) give different types, so the ordinary T[] needs
            // its own branch.
            if (name.IsSZArray)
            {
                return element.MakeArrayType();
            }
            var rank = name.GetArrayRank();
            return rank <= MaxArrayRank ? element.MakeArrayType(rank) : throw Refuse(name.FullName, "an array of too many dimensions");
        }
        if (name.IsPointer || name.IsByRef)
        {
            throw Refuse(name.FullName, "not a class");
        }
        if (name.IsConstructedGenericType)
        {
            return BuildGeneric(name);
        }
        var type = Lookup(name);
        // The list holds open definitions, so a bare List`1 is found there, but it can have no
        // instances.
        return type.IsGenericTypeDefinition ? throw Refuse(name.FullName, "a generic class without its arguments") : type;
    }

    private static Type BuildGeneric(TypeName name)
    {
        var definition = Lookup(name.GetGenericTypeDefinition());
        var arguments = name.GetGenericArguments().Select(Resolve).ToArray();
        // Also catches arguments given to a class that is not generic.
        if (!definition.IsGenericTypeDefinition || definition.GetGenericArguments().Length != arguments.Length)
        {
            throw Refuse(name.FullName, "given the wrong number of type arguments");
        }
        try
        {
            // Throws when an argument breaks one of the definition's constraints; the caller then
            // gets the same SaveFileException as for other refused names.
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            throw Refuse(name.FullName, "given type arguments it does not take");
        }
    }

    private static Type Lookup(TypeName name)
    {
        var type = SavedTypes.Named(name.FullName) ?? throw Refuse(name.FullName, "not a class a save may hold");
        var expectedModule = SaveNames.LibraryNameOf(type);
        // Standard types have no expected module, so the comparison covers game types, by simple
        // name only: Cavebloom.Core matches whatever version the file gives.
        if (expectedModule != null && name.AssemblyName?.Name != expectedModule)
        {
            throw Refuse(name.FullName, $"placed in the module {name.AssemblyName?.Name ?? "none"} instead of {expectedModule}");
        }
        return type;
    }

    private static SaveFileException Refuse(string name, string why) => new($"The save names {name}, which is {why}");
}
