using System.Reflection;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// The game's own pictures: characters kept as text pixel maps among the assets, and tiles, effects and
/// interface marks drawn here in code. Every picture is one cell of 16 by 16 pixels unless said otherwise.
/// </summary>
internal static class GameArt
{
    public const int Cell = 16;

    private static readonly Color32 Clear = Color32.transparent;

    public static SpriteAtlas Build()
    {
        var builder = new SpriteAtlasBuilder();
        foreach (var (name, image) in PixelMapSprites())
        {
            builder.Add(name, image);
        }
        AddTiles(builder);
        AddEffects(builder);
        AddInterface(builder);
        Views.ViewArt.AddTo(builder);
        Ui.HudArt.AddTo(builder);
        return builder.Build(MasterSpriteAtlas.ResourceName);
    }

    /// <summary>The sprites kept as text: palette lines "c=#rrggbb", a line "---", then the rows, top first.</summary>
    private static IEnumerable<(string name, PixelImage image)> PixelMapSprites()
    {
        var assembly = Assembly.GetExecutingAssembly();
        foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.StartsWith("Sprites/", StringComparison.Ordinal)).Order())
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            yield return (resource["Sprites/".Length..], ParsePixelMap(reader.ReadToEnd(), resource));
        }
    }

    public static PixelImage ParsePixelMap(string text, string source)
    {
        var lines = text.Replace("\r", "").Split('\n');
        var divider = Array.IndexOf(lines, "---");
        if (divider < 0)
        {
            throw new FormatException($"{source} has no '---' line between its palette and its rows.");
        }
        var palette = new Dictionary<char, Color32>();
        foreach (var line in lines[..divider].Where(l => l.Length > 0))
        {
            if (line.Length < 3 || line[1] != '=' || !Color32.TryParseHex(line[2..], out var color))
            {
                throw new FormatException($"{source} has a palette line that is not 'c=#rrggbb': {line}");
            }
            palette[line[0]] = color;
        }
        var rows = lines[(divider + 1)..].Where(l => l.Length > 0).ToList();
        return PixelMap.Parse(rows, palette);
    }

    private static void AddTiles(SpriteAtlasBuilder builder)
    {
        builder.Add("ground", Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 11));
        builder.Add("hard-ground", Cracked(Speckled(new(72, 70, 68, 255), new(86, 84, 80, 255), 12), new(50, 48, 46, 255)));
        builder.Add("fancy-ground", Flagstones(Speckled(new(70, 60, 52, 255), new(84, 72, 62, 255), 13), new(46, 40, 36, 255)));
        builder.Add("soil", Furrows(Speckled(new(92, 58, 32, 255), new(110, 72, 40, 255), 14), new(66, 40, 22, 255)));
        builder.Add("wall", Speckled(new(50, 43, 56, 255), new(60, 52, 67, 255), 15));
        builder.Add("wall-face-below", Gradient(0, 6, new(112, 98, 90, 255), new(74, 64, 60, 255), fromBottom: true));
        builder.Add("wall-edge-left", Strip(0, 0, 2, Cell, new(78, 68, 80, 255)));
        builder.Add("wall-edge-right", Strip(Cell - 2, 0, 2, Cell, new(78, 68, 80, 255)));
        builder.Add("wall-edge-up", Strip(0, 0, Cell, 2, new(88, 78, 92, 255)));
        builder.Add("chasm", Speckled(new(8, 6, 12, 255), new(16, 12, 22, 255), 16));
        builder.Add("chasm-fade", Gradient(0, 6, new(58, 50, 46, 200), new(8, 6, 12, 0), fromBottom: false));
        builder.Add("chasm-border-top", Strip(0, 0, Cell, 2, new(96, 84, 76, 255)));
        builder.Add("chasm-border-bottom", Strip(0, Cell - 2, Cell, 2, new(96, 84, 76, 255)));
        builder.Add("chasm-border-left", Strip(0, 0, 2, Cell, new(96, 84, 76, 255)));
        builder.Add("chasm-border-right", Strip(Cell - 2, 0, 2, Cell, new(96, 84, 76, 255)));
        builder.Add("upstairs", Steps(Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 17), new(150, 136, 120, 255), new(90, 80, 72, 255)));
        builder.Add("downstairs", Steps(new PixelImage(Cell, Cell).Fill(new(14, 10, 16, 255)), new(96, 84, 76, 255), new(40, 34, 38, 255)));
        builder.Add("water", Ripples(0));
        builder.Add("water-ripple-1", Ripples(1));
        builder.Add("water-ripple-2", Ripples(2));
        builder.Add("signpost", Signpost());
        builder.Add("tree-of-life", Tree());
        builder.Add("hole", Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 18).Disc(8, 8, 6.5f, new(40, 32, 30, 255)).Disc(8, 7, 5f, new(10, 8, 10, 255)));
    }

    private static void AddEffects(SpriteAtlasBuilder builder)
    {
        builder.Add("blood", Splat());
        builder.Add("attack-slash", new PixelImage(Cell, Cell).Line(3, 12, 12, 3, new(255, 255, 255, 255)).Line(4, 12, 12, 4, new(255, 240, 200, 200)));
        builder.Add("damaged-flash", new PixelImage(Cell, Cell).Disc(8, 8, 7, new(255, 60, 40, 110)));
        builder.Add("heal-sparkle", Pluses(new(90, 240, 90, 255)));
        builder.Add("highlight", Ring(new(250, 230, 110, 200)));
        builder.Add("light-cast", new PixelImage(Cell, Cell).Disc(8, 8, 7, new(255, 255, 230, 90)).Disc(8, 8, 4, new(255, 255, 240, 150)));
        builder.Add("wait-z", WaitMark());
        builder.Add("stairs-marker", new PixelImage(Cell, Cell).Disc(8, 8, 3, new(200, 40, 60, 230)));
        builder.Add("water_0", new PixelImage(Cell, Cell).Disc(8, 6, 4.5f, new(90, 160, 240, 255)).Line(8, 14, 6, 9, new(90, 160, 240, 255)).Line(8, 14, 10, 9, new(90, 160, 240, 255)).FillRect(7, 10, 3, 3, new(90, 160, 240, 255)).FillRect(6, 5, 2, 2, new(200, 230, 255, 255)));
    }

    private static void AddInterface(SpriteAtlasBuilder builder)
    {
        foreach (var (name, dx, dy) in Directions)
        {
            builder.Add(name, Arrow(dx, dy));
        }
        builder.Add("dpad-stop", new PixelImage(Cell, Cell).FillRect(5, 5, 6, 6, new(240, 236, 220, 255)));
        builder.Add("joystick-ring", Ring(new(240, 236, 220, 160)));
        builder.Add("joystick-knob", new PixelImage(Cell, Cell).Disc(8, 8, 6, new(240, 236, 220, 220)));
    }

    public static readonly (string name, int dx, int dy)[] Directions =
    [
        ("dpad-up-left", -1, 1), ("dpad-up", 0, 1), ("dpad-up-right", 1, 1),
        ("dpad-left", -1, 0), ("dpad-right", 1, 0),
        ("dpad-down-left", -1, -1), ("dpad-down", 0, -1), ("dpad-down-right", 1, -1),
    ];

    /// <summary>A fixed pseudo-random value per pixel, so the art is the same on every start.</summary>
    private static uint Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 2246822519);
        h = (h ^ (h >> 13)) * 1274126177;
        return h ^ (h >> 16);
    }

    internal static PixelImage Speckled(Color32 baseColor, Color32 speck, int seed)
    {
        var image = new PixelImage(Cell, Cell).Fill(baseColor);
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                if (Hash(x, y, seed) % 7 == 0)
                {
                    image[x, y] = speck;
                }
            }
        }
        return image;
    }

    private static PixelImage Cracked(PixelImage image, Color32 crack) =>
        image.Line(2, 3, 6, 7, crack).Line(6, 7, 5, 12, crack).Line(10, 2, 13, 6, crack).Line(11, 10, 14, 13, crack);

    private static PixelImage Flagstones(PixelImage image, Color32 joint) =>
        image.FillRect(0, 7, Cell, 1, joint).FillRect(7, 0, 1, 7, joint).FillRect(3, 8, 1, 8, joint).FillRect(12, 8, 1, 8, joint);

    private static PixelImage Furrows(PixelImage image, Color32 furrow)
    {
        for (var y = 2; y < Cell; y += 4)
        {
            image.FillRect(1, y, Cell - 2, 1, furrow);
        }
        return image;
    }

    private static PixelImage Gradient(int from, int rows, Color32 first, Color32 last, bool fromBottom)
    {
        var image = new PixelImage(Cell, Cell);
        for (var i = 0; i < rows; i++)
        {
            var t = rows == 1 ? 0f : i / (float)(rows - 1);
            var color = (Color32)Color.Lerp(first, last, t);
            image.FillRect(0, fromBottom ? Cell - 1 - from - i : from + i, Cell, 1, color);
        }
        return image;
    }

    private static PixelImage Strip(int x, int y, int w, int h, Color32 color) => new PixelImage(Cell, Cell).FillRect(x, y, w, h, color);

    private static PixelImage Steps(PixelImage image, Color32 tread, Color32 riser)
    {
        for (var i = 0; i < 4; i++)
        {
            image.FillRect(3 + i, 2 + i * 3, 10 - i * 2, 2, tread);
            image.FillRect(3 + i, 4 + i * 3, 10 - i * 2, 1, riser);
        }
        return image;
    }

    private static PixelImage Ripples(int frame)
    {
        var image = new PixelImage(Cell, Cell).Fill(new(38, 84, 150, 255));
        for (var row = 0; row < 4; row++)
        {
            var y = (row * 4 + frame + 1) % Cell;
            var x = (row * 5 + frame * 3) % 10;
            image.FillRect(x, y, 5, 1, new(94, 150, 210, 255));
        }
        return image;
    }

    private static PixelImage Signpost() =>
        Speckled(new(74, 64, 58, 255), new(88, 77, 69, 255), 11)
            .FillRect(7, 7, 2, 8, new(110, 76, 44, 255))
            .FillRect(3, 3, 10, 5, new(168, 124, 74, 255))
            .FillRect(4, 4, 8, 1, new(96, 66, 38, 255))
            .FillRect(4, 6, 6, 1, new(96, 66, 38, 255));

    private static PixelImage Tree() =>
        new PixelImage(Cell, Cell)
            .FillRect(7, 9, 3, 6, new(112, 76, 42, 255))
            .Disc(8, 6, 6, new(60, 140, 70, 255))
            .Disc(6, 5, 2.5f, new(110, 200, 110, 255))
            .Disc(11, 8, 1.5f, new(230, 120, 160, 255));

    private static PixelImage Splat()
    {
        var image = new PixelImage(Cell, Cell).Disc(8, 8, 5, new(255, 255, 255, 255));
        foreach (var (x, y, r) in new[] { (3f, 5f, 2f), (12f, 4f, 1.5f), (12f, 12f, 2f), (4f, 12f, 1.5f) })
        {
            image.Disc(x, y, r, new(255, 255, 255, 255));
        }
        return image;
    }

    private static PixelImage Pluses(Color32 color) =>
        new PixelImage(Cell, Cell)
            .FillRect(4, 2, 1, 5, color).FillRect(2, 4, 5, 1, color)
            .FillRect(11, 8, 1, 5, color).FillRect(9, 10, 5, 1, color);

    private static PixelImage Ring(Color32 color) =>
        new PixelImage(Cell, Cell).Disc(8, 8, 8, color).Disc(8, 8, 6.5f, Clear);

    private static PixelImage WaitMark()
    {
        var white = new Color32(230, 230, 255, 255);
        return new PixelImage(Cell, Cell).FillRect(4, 4, 8, 1, white).Line(11, 5, 4, 11, white).FillRect(4, 11, 8, 1, white);
    }

    /// <summary>An arrow pointing along (dx, dy), y up, drawn into rows that count from the top.</summary>
    private static PixelImage Arrow(int dx, int dy)
    {
        var image = new PixelImage(Cell, Cell);
        var color = new Color32(240, 236, 220, 255);
        var tipX = 8 + dx * 5;
        var tipY = 8 - dy * 5;
        image.Line(8 - dx * 4, 8 + dy * 4, tipX, tipY, color);
        image.Line(8 - dx * 4 + (dy != 0 ? 1 : 0), 8 + dy * 4 + (dx != 0 ? 1 : 0), tipX + (dy != 0 ? 1 : 0), tipY + (dx != 0 ? 1 : 0), color);
        // The head: two short strokes back from the tip, turned 135 degrees each way.
        foreach (var turn in new[] { 135f, -135f })
        {
            var angle = MathF.Atan2(dy, dx) + turn * MathF.PI / 180f;
            image.Line(tipX, tipY, tipX + (int)MathF.Round(MathF.Cos(angle) * 4), tipY - (int)MathF.Round(MathF.Sin(angle) * 4), color);
        }
        return image;
    }
}
