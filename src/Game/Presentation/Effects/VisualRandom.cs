/*
 * Draws ranges, points in a disc or ball, and list picks from the shared unseeded generator.
 */
using System.Numerics;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The views' own unseeded randomness, which never touches the run's stream.</summary>
internal static class VisualRandom
{
    public static float Range(float min, float max) => min + (max - min) * Random.Shared.NextSingle();

    public static Vector2 InsideUnitCircle()
    {
        var angle = Random.Shared.NextSingle() * MathF.Tau;
        // The square root spreads points evenly over the area; a plain random radius would crowd
        // the centre.
        var radius = MathF.Sqrt(Random.Shared.NextSingle());
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    public static Vector3 InsideUnitSphere()
    {
        // Redraws from the enclosing cube until a point lies in the ball, which keeps the spread
        // even.
        while (true)
        {
            var p = new Vector3(Range(-1, 1), Range(-1, 1), Range(-1, 1));
            if (p.LengthSquared() <= 1)
            {
                return p;
            }
        }
    }

    public static T Pick<T>(IReadOnlyList<T> options) => options[Random.Shared.Next(options.Count)];
}
