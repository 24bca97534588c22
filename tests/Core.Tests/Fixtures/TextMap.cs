using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Fixtures;

/// <summary>
/// Builds a floor from rows of characters, the first row on top (y grows upward):
/// '#' wall, '.' ground, ',' soil, '~' water, ':' chasm, 'T' tree of life, '<' upstairs, '>' downstairs, 'h' hard ground.
/// </summary>
public static class TextMap
{
    public static Floor Build(int depth, params string[] rows)
    {
        var height = rows.Length;
        var width = rows[0].Length;
        var floor = new Floor(depth, width, height);
        for (var row = 0; row < height; row++)
        {
            for (var x = 0; x < width; x++)
            {
                var cell = new Vector2Int(x, height - 1 - row);
                floor.Put(TileFor(rows[row][x], cell));
            }
        }
        return floor;
    }

    /// <summary>An open room of ground inside one ring of wall.</summary>
    public static string[] WalledRoom(int innerWidth, int innerHeight)
    {
        var wall = new string('#', innerWidth + 2);
        var row = "#" + new string('.', innerWidth) + "#";
        return [wall, .. Enumerable.Repeat(row, innerHeight), wall];
    }

    private static Tile TileFor(char symbol, Vector2Int cell) => symbol switch
    {
        '#' => new Wall(cell),
        ',' => new Soil(cell),
        '~' => new Water(cell),
        ':' => new Chasm(cell),
        'T' => new TreeOfLife(cell),
        '<' => new Upstairs(cell),
        '>' => new Downstairs(cell),
        'h' => new HardGround(cell),
        _ => new Ground(cell),
    };
}
