namespace Cavebloom.Core.Model.Items;

/// <summary>Merging stacks, and the setter rule every stackable item shares.</summary>
public static class IStackableExtensions
{
    /// <summary>
    /// Moves as much of the incoming stack as the held one has room for (nothing when it is at or over its
    /// maximum); true when the incoming stack is used up.
    /// </summary>
    public static bool Merge(this IStackable held, IStackable incoming)
    {
        var room = held.stacksMax - held.stacks;
        var moved = Math.Max(Math.Min(incoming.stacks, room), 0);
        held.stacks += moved;
        incoming.stacks -= moved;
        return incoming.stacks == 0;
    }

    /// <summary>
    /// The body of a stackable item's <c>stacks</c> setter: a negative count is refused, the count is stored,
    /// and 0 destroys the item.
    /// </summary>
    public static void SetStacks(Item item, ref int stacks, int value)
    {
        if (value < 0)
        {
            throw new ArgumentException("Setting negative stack!" + item + " to " + value);
        }
        stacks = value;
        if (value == 0)
        {
            item.Destroy(null);
        }
    }
}
