/*
 * Holds an array node for the writer, kept consistent by a private constructor that both factories
 * pass through. OfPrimitives takes a typed array, while OfValues takes object elements and refuses
 * primitive and array element types. With no lengths given, either one makes a single dimension of
 * the elements' count.
 */
namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// An array of one or more dimensions. Primitive elements are given as an array of their own type; any other
/// elements as values, in row-major order for more than one dimension.
/// </summary>
public sealed class NrbfArray : NrbfObject
{
    private NrbfArray(NrbfMemberType elementType, int[] lengths, Array elements)
    {
        if (lengths.Length == 0 || lengths.Any(length => length < 0))
        {
            throw new ArgumentException("An array needs one or more dimensions of zero or more elements");
        }
        // The product is taken in long, so 65536 by 65536 counts as 4294967296 instead of wrapping
        // to 0 in int and matching an empty array.
        long count = lengths.Aggregate(1L, (product, length) => product * length);
        if (count != elements.Length)
        {
            throw new ArgumentException($"The array's dimensions hold {count} elements but {elements.Length} were given");
        }
        // Both arrays are kept by reference, so the caller must leave the lengths alone once the
        // checks above have passed.
        ElementType = elementType;
        Lengths = lengths;
        Elements = elements;
    }

    public NrbfMemberType ElementType { get; }
    public IReadOnlyList<int> Lengths { get; }
    public Array Elements { get; }

    public static NrbfArray OfPrimitives(NrbfPrimitiveType primitive, Array elements, params int[] lengths) =>
        new(NrbfMemberType.Of(primitive), lengths.Length == 0 ? [elements.Length] : lengths, elements);

    public static NrbfArray OfValues(NrbfMemberType elementType, object?[] elements, params int[] lengths)
    {
        if (elementType.BinaryType == NrbfBinaryType.Primitive)
        {
            throw new ArgumentException("Primitive elements are given as an array of their own type");
        }
        if (elementType.BinaryType is NrbfBinaryType.ObjectArray or NrbfBinaryType.StringArray or NrbfBinaryType.PrimitiveArray)
        {
            throw new ArgumentException("Arrays of arrays are not written");
        }
        return new(elementType, lengths.Length == 0 ? [elements.Length] : lengths, elements);
    }
}
