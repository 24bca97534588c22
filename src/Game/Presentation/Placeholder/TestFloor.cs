/*
 * Splits a text map into rows once and serves single symbols from it by column and row, for a view
 * that loops over Width and Height.
 */
namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>A hand-built floor, one symbol a cell, row 0 at the top.</summary>
internal sealed class TestFloor
{
    private const string Map = """
        ############################
        #......#.........#.........#
        #..<...#..~~~~~..#..,,,,,..#
        #......#..~~~~~..#..,,,,,..#
        #.........~~~~~.....,,,,,..#
        #......#..~~~~~..#..,,,,,..#
        #......#.........#.........#
        ###.######.....#####.#######
        #.........................##
        #..~~~......###.......~~~..#
        #..~~~~.....#>#......~~~~..#
        #...~~......#.#.......~~...#
        #..........................#
        #####.#########.######.#####
        #.....#.......#......#.....#
        #..,,.#...~~..#..,,..#..~..#
        #..,,.......~~.......#.....#
        ############################
        """;

    /// <summary>
    /// Trimming removes a carriage return left by Windows line endings, which would otherwise count
    /// as a cell.
    /// </summary>
    private readonly string[] rows = Map.Split('\n', StringSplitOptions.TrimEntries);

    /// <summary>
    /// Taken from the first row, so the other rows must be as long.
    /// </summary>
    public int Width => rows[0].Length;
    public int Height => rows.Length;

    /// <summary>
    /// The row is indexed first: SymbolAt(3, 2) gives '&lt;'.
    /// </summary>
    public char SymbolAt(int column, int row) => rows[row][column];
}
