using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Tests.Support;

/// <summary>What every card must show in the last frame's draws: no band emptier than a blank line, its picture clear of its texts.</summary>
internal static class CardChecks
{
    /// <summary>
    /// One blank line of a card's body text, as between two paragraphs: a line's height and the spacing under the
    /// line above it.
    /// </summary>
    public const float BlankLine = 2 * 16f * 1.2f - 16f + 0.01f;

    /// <summary>Checks the drawn card of the layout rectangle given and, when it has one, its drawn picture.</summary>
    public static void AssertFitsWhatItHolds(RecordingRenderer recorder, Transform card, Transform? picture, string what)
    {
        var cardRect = DrawnAreas.OnScreen(card);
        var frame = DrawnAt(recorder, cardRect);
        bool OnCard(Rect r) => cardRect.Contains(r.min) && cardRect.Contains(r.max);
        var texts = recorder.texts.Select(DrawnAreas.Of).Where(OnCard).ToList();
        var overCard = recorder.sprites.SkipWhile(s => s != frame).Skip(1).Select(DrawnAreas.Of).Where(OnCard).ToList();
        Assert.NotEmpty(texts);
        if (picture != null)
        {
            var drawn = DrawnAreas.Of(DrawnAt(recorder, DrawnAreas.OnScreen(picture)));
            Assert.DoesNotContain(texts, text => text.Overlaps(drawn));
        }

        var lowest = cardRect.yMax;
        foreach (var part in texts.Concat(overCard).OrderByDescending(r => r.yMax))
        {
            Assert.True(lowest - part.yMax <= BlankLine, $"{what}: an empty band from {lowest} down to {part.yMax} on the card {cardRect}");
            lowest = MathF.Min(lowest, part.y);
        }
        Assert.True(lowest - cardRect.y <= BlankLine, $"{what}: an empty band from {lowest} down to the card's bottom {cardRect.y}");
    }

    private static SpriteDraw DrawnAt(RecordingRenderer recorder, Rect area) =>
        Assert.Single(recorder.sprites, s => Vector2.Distance(DrawnAreas.Of(s).min, area.min) + Vector2.Distance(DrawnAreas.Of(s).max, area.max) < 1f);
}
