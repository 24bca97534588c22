using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>The creature pictures made in code: the grasper's chain links, and frames mirrored from the text maps.</summary>
internal static class CreatureArt
{
    /// <summary>The links of the grasper's chain, by sprite name.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Links =
    [
        ("tendril-straight", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: false, tip: false)),
        ("tendril-angled", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: true, tip: false)),
        ("tendril-end", () => Tendril(Hex("#8a4a6a"), Hex("#c07a98"), bent: false, tip: true)),
    ];

    /// <summary>Creature frames facing the other way, made from their text maps.</summary>
    public static readonly (string name, Func<PixelImage> draw)[] Mirrored =
    [
        ("crab-left", () => Mirror(PixelMapNamed("crab-right"))),
        ("crab-left-mid", () => Mirror(PixelMapNamed("crab-right-mid"))),
    ];

    /// <summary>A link of the grasper's chain, entering from the bottom: straight up, bent to the right, or ending in a hook.</summary>
    private static PixelImage Tendril(Color32 dark, Color32 light, bool bent, bool tip)
    {
        var image = Blank();
        if (bent)
        {
            for (var i = 0; i < 8; i++)
            {
                image.Disc(8, 15 - i, 2.5f, dark).Disc(8 + i, 8, 2.5f, dark);
            }
            return image.Line(8, 15, 8, 9, light).Line(9, 8, 15, 8, light);
        }
        image.FillRect(6, tip ? 6 : 0, 5, tip ? 10 : 16, dark).FillRect(8, tip ? 6 : 0, 1, tip ? 10 : 16, light);
        return tip ? image.Disc(8.5f, 5, 3, dark).Line(8, 2, 11, 1, light).Line(11, 1, 12, 3, light) : image;
    }

    private static PixelImage Mirror(PixelImage image)
    {
        var mirrored = new PixelImage(image.width, image.height);
        for (var y = 0; y < image.height; y++)
        {
            for (var x = 0; x < image.width; x++)
            {
                mirrored[image.width - 1 - x, y] = image[x, y];
            }
        }
        return mirrored;
    }
}
