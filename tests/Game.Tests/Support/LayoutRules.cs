using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Engine.Backends.Headless;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Hud;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// What a player would call a bad layout, read from the last frame the headless recorder kept: texts on top of
/// each other, the world drawn on cells never seen, the interface off the screen or over the player, timeline
/// markers outside their panel. Each fault is one line naming what and where.
/// </summary>
internal static class LayoutRules
{
    /// <summary>Overlaps smaller than this, in pixels, are rounding.</summary>
    private const float Slack = 1f;

    /// <summary>An interface draw at least this opaque hides the world under it.</summary>
    private const float OpaqueAlpha = 0.5f;

    public static List<string> FaultsIn(HeadlessGame game, bool playerInView)
    {
        var frame = Frame.Of(game.backend);
        var faults = new List<string>();
        faults.AddRange(TextsOverlapping(frame));
        faults.AddRange(InterfaceOffScreen(frame, game.backend));
        if (GameModel.main is { } model && game.world.mainCamera is { } camera && game.world.Find("Canvas/" + GameScene.DPadName) != null)
        {
            faults.AddRange(WorldOnNeverSeenCells(frame, camera, model.currentFloor));
            if (playerInView && model.player is { } player)
            {
                faults.AddRange(InterfaceOverPlayer(frame, game, player.pos));
            }
        }
        faults.AddRange(TimelineMarkersOutside(game.world));
        return faults;
    }

    /// <summary>The frame's draws as screen rectangles, in drawing order, split where the screen's interface begins.</summary>
    private sealed record Frame(List<Draw> world, List<Draw> ui)
    {
        public static Frame Of(HeadlessBackend backend)
        {
            var recorder = backend.recorder;
            var (worldSprites, worldTexts) = recorder.worldDraws;
            var world = new List<Draw>();
            var ui = new List<Draw>();
            for (var i = 0; i < recorder.sprites.Count; i++)
            {
                var sprite = recorder.sprites[i];
                (i < worldSprites ? world : ui).Add(new Draw(i, RectOf(sprite), sprite.tint.a, null, sprite));
            }
            for (var i = 0; i < recorder.texts.Count; i++)
            {
                var (text, topLeft, size, color, _) = recorder.texts[i];
                var rect = new Rect(topLeft.X, topLeft.Y - size, recorder.MeasureText(text, size).X, size);
                (i < worldTexts ? world : ui).Add(new Draw(i, rect, color.a, text, null));
            }
            return new Frame(world, ui);
        }

        private static Rect RectOf(in SpriteDraw draw) =>
            new(draw.position.X - draw.pivot.X * draw.size.X, draw.position.Y - draw.pivot.Y * draw.size.Y, draw.size.X, draw.size.Y);
    }

    /// <summary>One draw: its place in its kind's order, where it lands, how opaque it is, and its text or sprite.</summary>
    private sealed record Draw(int order, Rect rect, float alpha, string? text, SpriteDraw? sprite)
    {
        public override string ToString() => text != null ? $"text \"{text}\" at {Show(rect)}" : $"sprite at {Show(rect)} (alpha {alpha:0.##})";
    }

    private static string Show(Rect rect) => $"({rect.x:0},{rect.y:0} {rect.width:0}x{rect.height:0})";

    private static bool Overlap(Rect a, Rect b) =>
        MathF.Min(a.xMax, b.xMax) - MathF.Max(a.x, b.x) > Slack && MathF.Min(a.yMax, b.yMax) - MathF.Max(a.y, b.y) > Slack;

    private static IEnumerable<string> TextsOverlapping(Frame frame)
    {
        var texts = frame.world.Concat(frame.ui).Where(d => d.text != null).ToList();
        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(texts[i].rect, texts[j].rect))
                {
                    yield return $"{texts[i]} overlaps {texts[j]}";
                }
            }
        }
    }

    private static IEnumerable<string> WorldOnNeverSeenCells(Frame frame, Camera camera, Floor floor)
    {
        foreach (var draw in frame.world.Where(d => d.sprite != null))
        {
            var at = camera.ScreenToWorldPoint(new Vector3(draw.rect.center, 0));
            var cell = new Platform.Geometry.Vector2Int((int)MathF.Round(at.X), (int)MathF.Round(at.Y));
            if (floor.InBounds(cell) && floor.tiles[cell] is { visibility: TileVisiblity.Unexplored })
            {
                yield return $"world {draw} lies on the never-seen cell {cell}";
            }
        }
    }

    private static IEnumerable<string> InterfaceOffScreen(Frame frame, HeadlessBackend backend)
    {
        var screen = new Rect(-Slack, -Slack, backend.screenWidth + 2 * Slack, backend.screenHeight + 2 * Slack);
        return frame.ui.Where(d => !(screen.Contains(d.rect.min) && screen.Contains(d.rect.max))).Select(d => $"interface {d} leaves the screen");
    }

    /// <summary>The player's cell and its eight neighbours must show: nothing opaque of the interface over them.</summary>
    private static IEnumerable<string> InterfaceOverPlayer(Frame frame, HeadlessGame game, Platform.Geometry.Vector2Int player)
    {
        var low = game.ScreenPointOf(player.x - 1.5f, player.y - 1.5f);
        var high = game.ScreenPointOf(player.x + 1.5f, player.y + 1.5f);
        var around = Rect.FromMinMax(Vector2.Min(low, high), Vector2.Max(low, high));
        return frame.ui.Where(d => d.alpha >= OpaqueAlpha && Overlap(d.rect, around)).Select(d => $"interface {d} covers the player's cells {Show(around)}");
    }

    private static IEnumerable<string> TimelineMarkersOutside(World world)
    {
        if (world.Find("Canvas/" + TurnManagerController.ObjectName) is not { activeInHierarchy: true } timeline)
        {
            yield break;
        }
        var panel = ScreenRect.Of((RectTransform)timeline.transform);
        foreach (var graphic in timeline.GetComponentsInChildren<Graphic>())
        {
            var rect = ScreenRect.Of(graphic.rectTransform);
            if (graphic.color.a > 0 && !(panel.Contains(rect.min + new Vector2(Slack)) && panel.Contains(rect.max - new Vector2(Slack))))
            {
                yield return $"timeline's {graphic.gameObject.name} at {Show(rect)} lies outside its panel {Show(panel)}";
            }
        }
    }
}
