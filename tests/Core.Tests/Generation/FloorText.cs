using System.Text;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>
/// A floor as rows of characters, the top row first, the same symbols as the text maps ('f' fancy ground,
/// '?' signpost); a body shows as 'r' for rubble and 'B' otherwise, a grass as '"'.
/// </summary>
internal static class FloorText
{
    public static string Of(Floor floor)
    {
        var text = new StringBuilder();
        for (var y = floor.height - 1; y >= 0; y--)
        {
            for (var x = 0; x < floor.width; x++)
            {
                text.Append(SymbolAt(floor, x, y));
            }
            text.Append('\n');
        }
        return text.ToString();
    }

    private static char SymbolAt(Floor floor, int x, int y)
    {
        var tile = floor.tiles[x, y]!;
        return tile.body switch
        {
            Rubble => 'r',
            not null => 'B',
            _ when tile.grass != null => '"',
            _ => tile switch
            {
                Upstairs => '<',
                Downstairs => '>',
                Signpost => '?',
                FancyGround => 'f',
                Ground => '.',
                Wall => '#',
                Chasm => ':',
                Water => '~',
                Soil => ',',
                HardGround => 'h',
                TreeOfLife => 'T',
                _ => '!',
            },
        };
    }
}
