/*
 * Pairs each map symbol with its look and holds the colour behind the cells. A symbol added to the
 * floor's map needs an entry here, or drawing it throws.
 */
using Raylib_cs;

namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>One flat colour for each kind of tile.</summary>
internal static class TilePalette
{
    public static readonly TileLook[] Looks =
    [
        new('#', "wall", new Color(96, 86, 80, 255)),
        new('.', "ground", new Color(52, 46, 42, 255)),
        new('~', "water", new Color(46, 108, 196, 255)),
        new(',', "soil", new Color(122, 80, 42, 255)),
        new('<', "upstairs", new Color(232, 208, 92, 255)),
        new('>', "downstairs", new Color(186, 96, 214, 255)),
    ];

    public static readonly Color Background = new(16, 14, 20, 255);

    /// <summary>
    /// TileLook is a class, so a failed search gives null and reaches the throw.
    /// </summary>
    public static TileLook LookOf(char symbol) =>
        Array.Find(Looks, look => look.Symbol == symbol)
        ?? throw new ArgumentException($"No tile is drawn for '{symbol}'.", nameof(symbol));
}
