using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>
/// A 3 x 3 rewrite rule over walkable (1) and blocked (0) cells: where the pattern matches, the centre becomes
/// wall (output 0) or ground, with the rule's chance. <c>input[i, j]</c> is the cell at offset (i − 1, j − 1).
/// </summary>
public sealed class ShapeTransform
{
    public readonly int[,] input;
    public readonly int output;
    private ShapeTransform? rot90;
    private ShapeTransform? rot180;
    private ShapeTransform? rot270;

    public ShapeTransform(int[,] input, int output, float probability)
    {
        this.input = input;
        this.output = output;
        this.probability = probability;
    }

    public float probability { get; }

    /// <summary>Each quarter turn sees the floor as the turn before it left it.</summary>
    public void ApplyWithRotations(Floor floor)
    {
        rot90 ??= Turned(this);
        rot180 ??= Turned(rot90);
        rot270 ??= Turned(rot180);
        foreach (var orientation in new[] { this, rot90, rot180, rot270 })
        {
            orientation.ApplyPlacesToChange(floor, orientation.getPlacesToChange(floor));
        }
    }

    private static ShapeTransform Turned(ShapeTransform rule) => new(Util.Rotate90(rule.input), rule.output, rule.probability);

    /// <summary>Inner cells only: the border is never rewritten.</summary>
    public List<Vector2Int> getPlacesToChange(Floor floor)
    {
        // Each cell's value is read once per scan rather than once for each of the nine chunks it falls in.
        var values = new int[floor.width, floor.height];
        foreach (var tile in floor.tiles)
        {
            values[tile.pos.x, tile.pos.y] = ValueOf(tile);
        }
        var places = new List<Vector2Int>();
        var chunk = new int[3, 3];
        Func<Vector2Int, int> valueOf = cell => values[cell.x, cell.y];
        for (var x = 1; x < floor.width - 1; x++)
        {
            for (var y = 1; y < floor.height - 1; y++)
            {
                // The centre decides most cells alone, and a cell it rules out needs no chunk.
                if (values[x, y] != input[1, 1])
                {
                    continue;
                }
                Util.FillChunkCenteredAt(floor, x, y, chunk, valueOf, 0);
                if (ChunkEquals(chunk, input))
                {
                    places.Add(new Vector2Int(x, y));
                }
            }
        }
        return places;
    }

    /// <summary>One draw per match, even at a chance of 1, so the number of matches shifts every later draw.</summary>
    public void ApplyPlacesToChange(Floor floor, List<Vector2Int> places)
    {
        foreach (var place in places)
        {
            if (MyRandom.value <= probability)
            {
                ApplyOutputAt(floor, place.x, place.y, output);
            }
        }
    }

    public static void ApplyOutputAt(Floor floor, int x, int y, int newValue)
    {
        var cell = new Vector2Int(x, y);
        if (ValueOf(floor.tiles[cell]!) == newValue)
        {
            return;
        }
        floor.Put(newValue != 0 ? new Ground(cell) : new Wall(cell));
    }

    public static bool ChunkEquals(int[,] a, int[,] b)
    {
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                if (a[i, j] != b[i, j])
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>A body makes its cell count as blocked.</summary>
    private static int ValueOf(Tile tile) => (int)tile.GetPathfindingWeight();
}
