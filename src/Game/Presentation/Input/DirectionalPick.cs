using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>Moving a keyboard cursor among scattered places: a direction key picks the nearest place that way.</summary>
internal static class DirectionalPick
{
    /// <summary>How far off the key's direction a place may lie, as the cosine of the angle (about 67 degrees).</summary>
    private const float ConeCosine = 0.38f;

    /// <summary>The index of the nearest place within the cone of the direction, a smaller angle weighing as nearer; none when nothing lies that way.</summary>
    public static int? Next(Vector2 from, IReadOnlyList<Vector2> places, Vector2 direction)
    {
        var way = Vector2.Normalize(direction);
        int? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < places.Count; i++)
        {
            var offset = places[i] - from;
            if (offset.LengthSquared() < 1e-6f)
            {
                continue;
            }
            var cosine = Vector2.Dot(Vector2.Normalize(offset), way);
            var score = offset.Length() * (2f - cosine);
            if (cosine >= ConeCosine && score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    /// <summary>The direction of a move key (arrows, WASD, numpad, and Q E Z C for the diagonals); none for the centre and other keys.</summary>
    public static Vector2? Direction(Key key) =>
        KeyboardPlay.StepOf(key) is { } step && step != Vector2Int.zero ? new Vector2(step.x, step.y) : null;
}
