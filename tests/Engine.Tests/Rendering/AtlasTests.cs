/*
 * Checks that an atlas packs sprites given as text maps or images into one shared texture without
 * changing a pixel, and what it answers for names it lacks. Sprites are read back through their
 * pixelRect, since their place in the texture is up to the builder.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Tests.Rendering;

public sealed class AtlasTests
{
    private static readonly Dictionary<char, Color32> Palette = new()
    {
        ['#'] = new Color32(10, 20, 30, 255),
        ['o'] = new Color32(200, 100, 0, 255),
    };

    [Fact]
    public void Sprites_defined_as_text_maps_are_packed_into_one_texture_pixel_for_pixel()
    {
        var atlas = new SpriteAtlasBuilder()
            .Add("wall", ["##", "#o"], Palette)
            .Add("dot", new PixelImage(3, 1).FillRect(1, 0, 1, 1, Palette['o']))
            .Build("Master Sprite Atlas");

        var wall = atlas.GetSprite("wall")!;
        var dot = atlas.GetSprite("dot")!;

        Assert.Same(wall.texture, dot.texture);
        // The second character of the second text row lies at offset (1, 1), so text rows follow
        // the texture's rising y.
        Assert.Equal(Palette['o'], wall.texture.GetPixel((int)wall.pixelRect.x + 1, (int)wall.pixelRect.y + 1));
        Assert.Equal(Palette['#'], wall.texture.GetPixel((int)wall.pixelRect.x, (int)wall.pixelRect.y));
        // Only the middle of the three pixels was filled, so the first must stay transparent.
        Assert.Equal(Color32.transparent, dot.texture.GetPixel((int)dot.pixelRect.x, (int)dot.pixelRect.y));
        Assert.False(wall.pixelRect.Overlaps(dot.pixelRect));
        // Two pixels at 16 to the unit make 0.125 units a side.
        Assert.Equal(new Vector2(2 / 16f, 2 / 16f), wall.size);
    }

    [Fact]
    public void A_missing_name_gives_the_placeholder_and_logs_once()
    {
        var atlas = new SpriteAtlasBuilder().Build("Master Sprite Atlas");
        var logged = new List<string>();
        void Listen(Platform.Logging.LogLevel level, string message) => logged.Add(message);
        Platform.Logging.Log.Written += Listen;
        try
        {
            Assert.Same(atlas.placeholder, atlas["no such sprite"]);
            // Asked a second time to show that the name is logged once, not at each lookup.
            Assert.Same(atlas.placeholder, atlas["no such sprite"]);
        }
        finally
        {
            Platform.Logging.Log.Written -= Listen;
        }

        // GetSprite answers null for an unknown name, where the indexer gives the placeholder.
        Assert.Null(atlas.GetSprite("no such sprite"));
        Assert.Single(logged, m => m.Contains("'no such sprite'"));
    }

    /// <summary>
    /// 'x' has no palette entry, and the parser must throw rather than leave a blank pixel.
    /// </summary>
    [Fact]
    public void A_text_map_with_a_character_outside_its_palette_is_refused() =>
        Assert.Throws<ArgumentException>(() => PixelMap.Parse(["#x"], Palette));
}
