using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cavebloom.Core.Model.Floors;

/// <summary>
/// The earlier time first, then the lower priority, then the later place. Time and priority are kept as one
/// number that orders as they do, and the place reversed as a second, so a comparison is two without a jump:
/// many keys share a time, and the heap's jumps on them were mispredicted at every level it sifted through.
/// </summary>
internal readonly record struct TurnKey : IComparisonOperators<TurnKey, TurnKey, bool>
{
    private const uint SignBit = 0x8000_0000;

    private readonly ulong timeAndPriority;
    private readonly ulong laterPlace;

    /// <summary>Neither number may be NaN, which has no place in an order.</summary>
    public TurnKey(float time, float priority, long place)
    {
        timeAndPriority = ((ulong)Ordered(time) << 32) | Ordered(priority);
        laterPlace = ~(ulong)place;
    }

    public float time => FromOrdered((uint)(timeAndPriority >> 32));

    public float priority => FromOrdered((uint)timeAndPriority);

    // Positive numbers above negative ones, and larger negative bits lower; −0 counts as 0, as it compares.
    private static uint Ordered(float value)
    {
        var bits = BitConverter.SingleToUInt32Bits(value + 0f);
        return bits ^ ((uint)((int)bits >> 31) | SignBit);
    }

    private static float FromOrdered(uint ordered) =>
        BitConverter.UInt32BitsToSingle((ordered & SignBit) != 0 ? ordered ^ SignBit : ~ordered);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool operator <(TurnKey a, TurnKey b) =>
        (a.timeAndPriority < b.timeAndPriority) | ((a.timeAndPriority == b.timeAndPriority) & (a.laterPlace < b.laterPlace));

    public static bool operator >(TurnKey a, TurnKey b) => b < a;

    public static bool operator <=(TurnKey a, TurnKey b) => !(b < a);

    public static bool operator >=(TurnKey a, TurnKey b) => !(a < b);
}
