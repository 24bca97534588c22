namespace Cavebloom.Core.Generation;

/// <summary>How a room is divided: <see cref="a"/> holds the smaller coordinates; the line at <see cref="coordinate"/> belongs to neither child.</summary>
public readonly struct RoomSplit
{
    public RoomSplit(Room a, Room b, SplitDirection direction, int coordinate)
    {
        this.a = a;
        this.b = b;
        this.direction = direction;
        this.coordinate = coordinate;
    }

    public Room a { get; }
    public Room b { get; }
    public SplitDirection direction { get; }
    public int coordinate { get; }
}
