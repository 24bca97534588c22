using System.Reflection;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Views.Creatures;
using Cavebloom.Game.Presentation.Views.Grasses;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Game.Presentation.Views.Plants;
using Cavebloom.Game.Presentation.Views.Tiles;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// The game's atlas: the characters kept as text pixel maps among the assets, then the pictures each family draws
/// in code beside its views, and the strokes those drawings share. Every picture is one cell of 16 by 16 pixels
/// unless said otherwise; rows count from the top.
/// </summary>
internal static class GameArt
{
    public const int Cell = 16;

    public static SpriteAtlas Build()
    {
        var builder = new SpriteAtlasBuilder();
        foreach (var (name, image) in PixelMapSprites())
        {
            builder.Add(name, image);
        }
        // The order sets where each picture sits in the atlas texture; keep it so the texture stays the same.
        var drawn = TileArt.Sprites.Concat(EffectArt.Marks).Concat(TouchControlArt.Sprites).Concat(GrassArt.Sprites).Concat(PlantArt.Sprites)
            .Concat(MarkerArt.Sprites).Concat(EffectArt.Puffs).Concat(CreatureArt.Links).Concat(DeepTileLooks.Sprites).Concat(CreatureArt.Mirrored);
        foreach (var (name, draw) in drawn)
        {
            builder.Add(name, draw());
        }
        HudArt.AddTo(builder);
        IconArt.AddTo(builder);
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

    public static PixelImage PixelMapNamed(string name)
    {
        var resource = "Sprites/" + name;
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException("No pixel map named " + name);
        using var reader = new StreamReader(stream);
        return ParsePixelMap(reader.ReadToEnd(), resource);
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

    public static Color32 Hex(string hex) => Color32.TryParseHex(hex, out var c) ? c : throw new FormatException(hex);

    public static PixelImage Blank() => new(Cell, Cell);

    public static PixelImage Ring(Color32 color, float outer, float inner) => Blank().Ring(color, outer, inner);

    /// <summary>The pixels whose centres lie between the two distances from the middle of the cell.</summary>
    public static PixelImage Ring(this PixelImage image, Color32 color, float outer, float inner)
    {
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - 8) * (x + 0.5f - 8) + (y + 0.5f - 8) * (y + 0.5f - 8));
                if (d <= outer && d >= inner)
                {
                    image[x, y] = color;
                }
            }
        }
        return image;
    }

    /// <summary>A ring along the edge of the cell, a pixel and a half wide.</summary>
    public static PixelImage EdgeRing(Color32 color) =>
        new PixelImage(Cell, Cell).Disc(8, 8, 8, color).Disc(8, 8, 6.5f, Color32.transparent);
}
