using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Generation;

/// <summary>
/// A rectangle of cells with inclusive corners, and a node of the partition tree that multi-room floors grow.
/// Only a floor under construction holds rooms; they are never saved.
/// </summary>
public sealed class Room
{
    public const int MIN_ROOM_SIZE = 3;

    public Vector2Int min;
    public Vector2Int max;
    public RoomSplit? split;
    public readonly Room? parent;
    public readonly List<Room> connections = new();

    public Room(Room? parent, Vector2Int min, Vector2Int max)
    {
        this.parent = parent;
        this.min = min;
        this.max = max;
    }

    public Room(Vector2Int min, Vector2Int max) : this(null, min, max) { }

    /// <summary>The floor inside its one-cell border.</summary>
    public Room(Floor floor) : this(new Vector2Int(1, 1), new Vector2Int(floor.width - 2, floor.height - 2)) { }

    public int width => max.x - min.x + 1;
    public int height => max.y - min.y + 1;
    public Vector2Int center => new((min.x + max.x) / 2, (min.y + max.y) / 2);
    public Vector2 centerFloat => new((min.x + max.x) * 0.5f, (min.y + max.y) * 0.5f);
    public Vector2Int getTopLeft => new(min.x, max.y);
    public bool isTerminal => split == null;
    public bool canSplitVertical => height >= 2 * MIN_ROOM_SIZE + 1;
    public bool canSplitHorizontal => width >= 2 * MIN_ROOM_SIZE + 1;

    public bool Contains(Vector2Int cell) => cell.x >= min.x && cell.x <= max.x && cell.y >= min.y && cell.y <= max.y;

    public int depth
    {
        get
        {
            var ancestors = 0;
            for (var node = parent; node != null; node = node.parent)
            {
                ancestors++;
            }
            return ancestors;
        }
    }

    /// <summary>Splits one leaf below this room, trying a random child first at every inner node on the way down.</summary>
    public bool randomlySplit()
    {
        if (split is not { } children)
        {
            return doSplit();
        }
        var aFirst = MyRandom.value < 0.5f;
        var first = aFirst ? children.a : children.b;
        var second = aFirst ? children.b : children.a;
        return first.randomlySplit() || second.randomlySplit();
    }

    public bool doSplit()
    {
        if (split != null)
        {
            throw new InvalidOperationException("Attempted to call doSplit() on a BSPNode that is already split!");
        }
        if (!canSplitVertical && !canSplitHorizontal)
        {
            return false;
        }
        var horizontal = canSplitHorizontal && (!canSplitVertical || MyRandom.value < 0.5f);
        if (horizontal)
        {
            doSplitHorizontal();
        }
        else
        {
            doSplitVertical();
        }
        return true;
    }

    /// <summary>The left child is at least 3 wide and the right one at least 4, but for a room exactly 7 wide.</summary>
    public void doSplitHorizontal()
    {
        var column = MyRandom.Range(min.x + MIN_ROOM_SIZE, max.x - MIN_ROOM_SIZE);
        var a = new Room(this, min, new Vector2Int(column - 1, max.y));
        var b = new Room(this, new Vector2Int(column + 1, min.y), max);
        split = new RoomSplit(a, b, SplitDirection.Horizontal, column);
    }

    public void doSplitVertical()
    {
        var row = MyRandom.Range(min.y + MIN_ROOM_SIZE, max.y - MIN_ROOM_SIZE);
        var a = new Room(this, min, new Vector2Int(max.x, row - 1));
        var b = new Room(this, new Vector2Int(min.x, row + 1), max);
        split = new RoomSplit(a, b, SplitDirection.Vertical, row);
    }

    /// <summary>A random rectangle of at least 3 x 3 inside this leaf's cell.</summary>
    public void randomlyShrink()
    {
        if (split != null)
        {
            throw new InvalidOperationException("Tried shinking a non-terminal BSPNode.");
        }
        var w = MyRandom.Range(MIN_ROOM_SIZE, width + 1);
        var h = MyRandom.Range(MIN_ROOM_SIZE, height + 1);
        var x0 = MyRandom.Range(min.x, max.x - w + 1);
        var y0 = MyRandom.Range(min.y, max.y - h + 1);
        min = new Vector2Int(x0, y0);
        max = new Vector2Int(x0 + w - 1, y0 + h - 1);
    }

    /// <summary>This room and its subtree in pre-order.</summary>
    public IEnumerable<Room> Traverse()
    {
        yield return this;
        if (split is { } children)
        {
            foreach (var room in children.a.Traverse())
            {
                yield return room;
            }
            foreach (var room in children.b.Traverse())
            {
                yield return room;
            }
        }
    }

    public override string ToString() => $"Room {min}-{max}";
}
