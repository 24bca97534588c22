/*
 * Turns progress t into a value between start and end; only Linear clamps t, so callers of the
 * others must keep it in range.
 */
namespace Cavebloom.Game.Presentation.Common;

/// <summary>Curves from start to end over t in [0, 1].</summary>
internal static class Easing
{
    public static float SineInOut(float start, float end, float t) => start - (end - start) / 2f * (MathF.Cos(MathF.PI * t) - 1f);

    public static float CubicOut(float start, float end, float t)
    {
        var u = t - 1f;
        return start + (end - start) * (u * u * u + 1f);
    }

    public static float Linear(float start, float end, float t) => start + (end - start) * Math.Clamp(t, 0f, 1f);
}
