using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// Everything that decides how a kept sprite is drawn and where it sorts, compared frame to frame. The tint is the
/// 8-bit colour the screen draws with: a tile easing towards its tint moves by less than that on most frames, and
/// drawing it again would change no pixel.
/// </summary>
internal readonly record struct KeptLook(
    Sprite? sprite,
    Color32 color,
    bool flipX,
    bool flipY,
    PlaneMatrix placement,
    SpriteMaskInteraction maskInteraction,
    int rank,
    int order,
    long sequence)
{
    public float depth => placement.depth;

    public (int rank, int order, float z, long sequence) sorting => (rank, order, depth, sequence);

    // Asked of every kept sprite every frame: the sprite by reference, without the general comparers' calls.
    public bool Equals(KeptLook other) =>
        ReferenceEquals(sprite, other.sprite) && color == other.color && flipX == other.flipX && flipY == other.flipY
        && placement.Equals(other.placement) && maskInteraction == other.maskInteraction && rank == other.rank
        && order == other.order && sequence == other.sequence;

    public override int GetHashCode() =>
        HashCode.Combine(sprite, color, flipX, flipY, placement, maskInteraction, HashCode.Combine(rank, order, sequence));
}
