namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>
/// Places marks on a line so that none covers another: marks wanted closer than the gap are spread evenly about
/// the middle of where they are wanted, and every mark stays between the two ends.
/// </summary>
internal static class MarkSpread
{
    private const float Slack = 0.001f;

    /// <summary>Spreads the wanted places, given in ascending order, in place.</summary>
    public static void Spread(Span<float> places, float gap, float from, float to)
    {
        Span<float> wanted = stackalloc float[places.Length];
        places.CopyTo(wanted);
        for (var changed = true; changed;)
        {
            changed = false;
            for (var first = 0; first < places.Length;)
            {
                var last = first;
                while (last + 1 < places.Length && places[last + 1] - places[last] < gap + Slack)
                {
                    last++;
                }
                changed |= SpreadRun(places[first..(last + 1)], wanted[first..(last + 1)], gap, from, to);
                first = last + 1;
            }
        }
    }

    /// <summary>One run of touching marks, evenly about the middle of their wanted places; true when one moved.</summary>
    private static bool SpreadRun(Span<float> places, ReadOnlySpan<float> wanted, float gap, float from, float to)
    {
        var middle = 0f;
        foreach (var place in wanted)
        {
            middle += place / wanted.Length;
        }
        var width = gap * (places.Length - 1);
        var left = Math.Clamp(middle - width / 2, from, MathF.Max(from, to - width));
        var moved = false;
        for (var i = 0; i < places.Length; i++)
        {
            var place = left + gap * i;
            moved |= MathF.Abs(places[i] - place) > Slack;
            places[i] = place;
        }
        return moved;
    }
}
