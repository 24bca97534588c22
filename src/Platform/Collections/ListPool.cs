namespace Cavebloom.Platform.Collections;

/// <summary>
/// Lists lent for one walk and given back when it ends, so walks made every frame or every turn make no garbage.
/// A walk begun inside another gets a list of its own. Each thread keeps its own lists.
/// </summary>
public static class ListPool<T>
{
    [ThreadStatic] private static Stack<List<T>>? _free;

    public static List<T> Rent() => _free is { Count: > 0 } ? _free.Pop() : new List<T>();

    public static void Return(List<T> list)
    {
        list.Clear();
        (_free ??= new Stack<List<T>>()).Push(list);
    }
}
