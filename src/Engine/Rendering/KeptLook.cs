using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>Everything that decides how a kept sprite is drawn and where it sorts, compared frame to frame.</summary>
internal readonly record struct KeptLook(
    Sprite? sprite,
    Color color,
    bool flipX,
    bool flipY,
    Matrix4x4 placement,
    SpriteMaskInteraction maskInteraction,
    int rank,
    int order,
    long sequence)
{
    public float depth => placement.M43;

    public (int rank, int order, float z, long sequence) sorting => (rank, order, depth, sequence);

    // Asked of every kept sprite every frame: the sprite by reference, without the general comparers' calls.
    public bool Equals(KeptLook other) =>
        ReferenceEquals(sprite, other.sprite) && color.Equals(other.color) && flipX == other.flipX && flipY == other.flipY
        && placement.Equals(other.placement) && maskInteraction == other.maskInteraction && rank == other.rank
        && order == other.order && sequence == other.sequence;

    public override int GetHashCode() =>
        HashCode.Combine(sprite, color, flipX, flipY, placement, maskInteraction, HashCode.Combine(rank, order, sequence));
}
