using System.Numerics;

namespace Cavebloom.Engine.Input;

/// <summary>The devices' state at one poll: pointer in screen pixels with y up, the wheel's turn since the last poll, keys held.</summary>
public sealed record InputSnapshot(Vector2 mousePosition, bool mouseDown, float wheel, IReadOnlySet<Key> keysDown)
{
    public static InputSnapshot Idle { get; } = new(Vector2.Zero, false, 0f, new HashSet<Key>());
}
