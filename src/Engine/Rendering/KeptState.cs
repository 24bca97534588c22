using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>
/// What the kept layer knew of a renderer at the last frame it was offered (see KeptLayer). Made the first time it is
/// offered, so the many renderers drawn above the kept ones never carry it.
/// </summary>
internal sealed class KeptState
{
    public long frame;
    public bool isMember;
    public bool moving;
    public KeptLook look;
    public Rect? bounds;
    /// <summary>A mask's reach; its box is the bounds.</summary>
    public MaskReach reach;
}
