using System.Reflection;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Nrbf;

namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>
/// The names a save gives to classes and their modules. The modules' names are fixed here, whatever the build's
/// version: renaming one makes every earlier save unreadable.
/// </summary>
internal static class SaveNames
{
    public const string CoreLibrary = "Cavebloom.Core, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string PlatformLibrary = "Cavebloom.Platform, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// A save names each class by the namespace it had when the format was set. Folders have been sorted since,
    /// and a class keeps its saved name wherever its file lives.
    /// </summary>
    private static readonly Dictionary<string, string> SavedNamespaces = new()
    {
        ["Cavebloom.Core.Model.Floors.Tiles"] = "Cavebloom.Core.Model.Floors",
        ["Cavebloom.Core.Model.Rules.Statuses"] = "Cavebloom.Core.Model.Rules",
        ["Cavebloom.Core.Model.Rules.Statuses.Buffs"] = "Cavebloom.Core.Model.Rules",
        ["Cavebloom.Core.Model.Rules.Statuses.Debuffs"] = "Cavebloom.Core.Model.Rules",
        ["Cavebloom.Core.Model.Tasks.Actions"] = "Cavebloom.Core.Model.Tasks",
        ["Cavebloom.Core.Model.Tasks.Movement"] = "Cavebloom.Core.Model.Tasks",
        ["Cavebloom.Core.Content.Creatures.Dandyslugs"] = "Cavebloom.Core.Content.Creatures.Dandyslug",
        ["Cavebloom.Core.Content.Creatures.Leechers"] = "Cavebloom.Core.Content.Creatures.Leecher",
        ["Cavebloom.Core.Content.Creatures.SporeBloats"] = "Cavebloom.Core.Content.Creatures.SporeBloat",
        ["Cavebloom.Core.Content.Creatures.ThickMushrooms"] = "Cavebloom.Core.Content.Creatures.ThickMushroom",
        ["Cavebloom.Core.Content.Creatures.Zombies"] = "Cavebloom.Core.Content.Creatures.Zombie",
    };

    private static readonly Assembly CoreAssembly = typeof(GameModel).Assembly;
    private static readonly Assembly PlatformAssembly = typeof(Vector2Int).Assembly;

    /// <summary>The module of a game class, none for the system's; an array is in its element's module.</summary>
    public static string? LibraryOf(Type type)
    {
        while (type.IsArray)
        {
            type = type.GetElementType()!;
        }
        if (type.Assembly == CoreAssembly)
        {
            return CoreLibrary;
        }
        return type.Assembly == PlatformAssembly ? PlatformLibrary : null;
    }

    /// <summary>The simple name a file must give as the module of a game class.</summary>
    public static string? LibraryNameOf(Type type) => LibraryOf(type)?.Split(',')[0];

    /// <summary>The full name, with generic arguments qualified by their modules as fixed above.</summary>
    public static string NameOf(Type type)
    {
        if (type.IsArray)
        {
            var rank = type.GetArrayRank();
            var suffix = type.IsSZArray ? "[]" : "[" + new string(',', rank - 1) + "]";
            return NameOf(type.GetElementType()!) + suffix;
        }
        if (type.IsConstructedGenericType)
        {
            var arguments = type.GetGenericArguments().Select(argument => "[" + QualifiedNameOf(argument) + "]");
            return FullNameOf(type.GetGenericTypeDefinition()) + "[" + string.Join(",", arguments) + "]";
        }
        return FullNameOf(type);
    }

    /// <summary>The full name of a class or generic definition as saves give it.</summary>
    public static string FullNameOf(Type type)
    {
        var fullName = type.FullName ?? throw new ArgumentException($"{type} has no full name");
        return type.Namespace is { } space && SavedNamespaces.TryGetValue(space, out var saved)
            ? saved + fullName[space.Length..]
            : fullName;
    }

    public static string QualifiedNameOf(Type type) => NameOf(type) + ", " + (LibraryOf(type) ?? SystemLibrary);

    /// <summary>How a member or element declared as <paramref name="declared"/> is typed in the stream.</summary>
    public static NrbfMemberType MemberTypeOf(Type declared)
    {
        if (PrimitiveOf(declared) is { } primitive)
        {
            return NrbfMemberType.Of(primitive);
        }
        if (declared == typeof(string))
        {
            return NrbfMemberType.String;
        }
        if (declared == typeof(object))
        {
            return NrbfMemberType.Object;
        }
        if (Nullable.GetUnderlyingType(declared) is { } inner)
        {
            // A boxed primitive needs a typed record of its own; a boxed structure is written in place.
            return PrimitiveOf(inner) != null ? NrbfMemberType.Object : MemberTypeOf(inner);
        }
        if (declared.IsSZArray)
        {
            var element = declared.GetElementType()!;
            if (element == typeof(object))
            {
                return NrbfMemberType.ObjectArray;
            }
            if (element == typeof(string))
            {
                return NrbfMemberType.StringArray;
            }
            if (PrimitiveOf(element) is { } elementPrimitive && !element.IsEnum)
            {
                return NrbfMemberType.ArrayOf(elementPrimitive);
            }
        }
        return NrbfMemberType.Class(NameOf(declared), LibraryOf(declared));
    }

    /// <summary>The stream's primitive for a primitive type or an enumeration (written as its integer), else none.</summary>
    public static NrbfPrimitiveType? PrimitiveOf(Type type)
    {
        if (type.IsEnum)
        {
            type = Enum.GetUnderlyingType(type);
        }
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => NrbfPrimitiveType.Boolean,
            TypeCode.Byte => NrbfPrimitiveType.Byte,
            TypeCode.Char => NrbfPrimitiveType.Char,
            TypeCode.Decimal => NrbfPrimitiveType.Decimal,
            TypeCode.Double => NrbfPrimitiveType.Double,
            TypeCode.Int16 => NrbfPrimitiveType.Int16,
            TypeCode.Int32 => NrbfPrimitiveType.Int32,
            TypeCode.Int64 => NrbfPrimitiveType.Int64,
            TypeCode.SByte => NrbfPrimitiveType.SByte,
            TypeCode.Single => NrbfPrimitiveType.Single,
            TypeCode.UInt16 => NrbfPrimitiveType.UInt16,
            TypeCode.UInt32 => NrbfPrimitiveType.UInt32,
            TypeCode.UInt64 => NrbfPrimitiveType.UInt64,
            TypeCode.DateTime => NrbfPrimitiveType.DateTime,
            _ => type == typeof(TimeSpan) ? NrbfPrimitiveType.TimeSpan : null,
        };
    }
}
