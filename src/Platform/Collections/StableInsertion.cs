namespace Cavebloom.Platform.Collections;

/// <summary>Insertion into a list kept in order, where items that tie keep the order they came in.</summary>
public static class StableInsertion
{
    /// <summary>Inserts after every item that does not order after the new one; returns where it went.</summary>
    public static int InsertInOrder<T>(this List<T> list, T item, Comparison<T> order)
    {
        var at = list.Count;
        while (at > 0 && order(list[at - 1], item) > 0)
        {
            at--;
        }
        list.Insert(at, item);
        return at;
    }
}
