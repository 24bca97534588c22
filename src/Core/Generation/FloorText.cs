using System.Text;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;

using Cavebloom.Core.Model.Floors.Tiles;
namespace Cavebloom.Core.Generation;

/// <summary>
/// A floor as rows of characters, the top row first, for looking at generated floors and pinning them in tests:
/// '#' wall, 'F' fungal wall, '.' ground, 'f' fancy ground, '?' signpost, 'h' hard ground, ',' soil, '~' water, ':' chasm,
/// 'T' tree of life, '&lt;' and '&gt;' stairs; a body shows as 'r' for rubble and 'B' otherwise, a grass as '"'.
/// </summary>
public static class FloorText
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
                FungalWall => 'F',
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
