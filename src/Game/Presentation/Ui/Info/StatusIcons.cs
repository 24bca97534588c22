/*
 * Pairs status sprite names with functions that paint their pictures, in the same name-and-lambda
 * form as the item table. An entry converts one hex colour and passes it to one shape function,
 * and the drawing happens when the lambda is invoked.
 */
using Cavebloom.Engine.Rendering;
using static Cavebloom.Game.Presentation.Common.GameArt;
using static Cavebloom.Game.Presentation.Ui.Info.IconShapes;

namespace Cavebloom.Game.Presentation.Ui.Info;

/// <summary>The pictures of the statuses, by the sprite names their display records give; items draw the ones they share.</summary>
internal static class StatusIcons
{
    /// <summary>
    /// Where statuses share a shape, colour alone tells them apart: "strength" and "pumped-up" are
    /// both ArrowUp, in #e05030 and #f0a030, so keep such colours distinct when changing them.
    /// </summary>
    public static readonly (string name, Func<PixelImage> draw)[] All =
    [
        ("armored", () => Badge(Hex("#9a9aa8"))),
        ("camouflaged", () => Leaf(Hex("#4a8a4a"))),
        ("confused", () => Spiral(Hex("#e0d060"))),
        ("constricted", () => Vines(Hex("#4a8a3a"))),
        ("dandy", () => Puff(Hex("#f0f0e0"))),
        ("free-move", () => Wing(Hex("#e0f0ff"))),
        ("frenzied", () => Flame(Hex("#e04020"))),
        ("guarded", () => Badge(Hex("#5aa04a"))),
        ("infected", () => Germ(Hex("#c0a040"))),
        ("pacified", () => Peace(Hex("#f0a0c0"))),
        ("poisoned-status", () => Drop(Hex("#60c030"))),
        ("pumped-up", () => ArrowUp(Hex("#f0a030"))),
        ("recovering", () => Cross(Hex("#60d060"))),
        ("spored", () => Dots(Hex("#c0b080"))),
        ("strength", () => ArrowUp(Hex("#e05030"))),
        ("surprised", () => Exclamation(Hex("#f0e060"))),
        ("vulnerable", () => ArrowDown(Hex("#e08030"))),
        ("weakness", () => ArrowDown(Hex("#9a7ab0"))),
        ("zen", () => Lotus(Hex("#b0a0f0"))),
        ("slimed", () => Slime(Hex("#60c0a0"))),
    ];
}
