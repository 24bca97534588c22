namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// The declared type of a member or of an array's elements: a primitive, a string, any object, a class (with its
/// library, none for the system library) or one of the single-dimension array kinds.
/// </summary>
public sealed record NrbfMemberType
{
    private NrbfMemberType(NrbfBinaryType binaryType, NrbfPrimitiveType primitive = 0, string? className = null, string? library = null)
    {
        BinaryType = binaryType;
        Primitive = primitive;
        ClassName = className;
        Library = library;
    }

    public NrbfBinaryType BinaryType { get; }

    /// <summary>Set for <see cref="NrbfBinaryType.Primitive"/> and <see cref="NrbfBinaryType.PrimitiveArray"/>.</summary>
    public NrbfPrimitiveType Primitive { get; }

    /// <summary>Set for <see cref="NrbfBinaryType.Class"/> and <see cref="NrbfBinaryType.SystemClass"/>.</summary>
    public string? ClassName { get; }

    /// <summary>Set for <see cref="NrbfBinaryType.Class"/> only.</summary>
    public string? Library { get; }

    public static NrbfMemberType String { get; } = new(NrbfBinaryType.String);
    public static NrbfMemberType Object { get; } = new(NrbfBinaryType.Object);
    public static NrbfMemberType ObjectArray { get; } = new(NrbfBinaryType.ObjectArray);
    public static NrbfMemberType StringArray { get; } = new(NrbfBinaryType.StringArray);

    public static NrbfMemberType Of(NrbfPrimitiveType primitive) => new(NrbfBinaryType.Primitive, primitive);

    public static NrbfMemberType ArrayOf(NrbfPrimitiveType primitive) => new(NrbfBinaryType.PrimitiveArray, primitive);

    /// <summary>A class of the system library when <paramref name="library"/> is null, else one of that library.</summary>
    public static NrbfMemberType Class(string className, string? library) =>
        library == null ? new(NrbfBinaryType.SystemClass, className: className) : new(NrbfBinaryType.Class, className: className, library: library);
}
