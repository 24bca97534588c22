/*
 * Gives ground and wall tiles their deeper-cave pictures. ViewArt.AddTo draws the Sprites table
 * into the atlas, and AddTo here later fetches two of those pictures by the names in Looks, so
 * both tables must spell the names alike and the atlas must be filled first.
 */
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>The ground and walls of the deeper caves: cold blue from depth 13, dark red from depth 25.</summary>
internal static class DeepTileLooks
{
    private sealed record Look(string kind, string sprite12, string sprite24);

    private static readonly Look[] Looks =
    [
        new("Ground", "ground-12", "ground-24"),
        new("Wall", "wall-12", "wall-24"),
    ];

    /// <summary>
    /// The seeds 11 and 15 are those of "ground" and "wall" in TileArt, so the specks stay on the
    /// same pixels and only the colours change.
    /// </summary>
    public static readonly (string name, Func<PixelImage> draw)[] Sprites =
    [
        ("ground-12", () => TileArt.Speckled(new(62, 64, 76, 255), new(74, 76, 90, 255), 11)),
        ("ground-24", () => TileArt.Speckled(new(70, 46, 46, 255), new(84, 56, 54, 255), 11)),
        ("wall-12", () => TileArt.Speckled(new(38, 46, 62, 255), new(46, 56, 74, 255), 15)),
        ("wall-24", () => TileArt.Speckled(new(58, 30, 36, 255), new(70, 38, 44, 255), 15)),
    ];

    public static void AddTo(World world, GameObject tile, string kind)
    {
        if (Looks.FirstOrDefault(l => l.kind == kind) is not { } look)
        {
            // A kind without a row, such as "Soil", keeps its own picture and gets no swap
            // component.
            return;
        }
        var swap = tile.AddComponent<DeepLevelSpriteSwap>();
        swap.sprite12 = world.atlas[look.sprite12];
        swap.sprite24 = world.atlas[look.sprite24];
    }
}
