namespace Cavebloom.Platform.Collections;

/// <summary>
/// Objects lent for one use and given back when it ends, so work done every frame or every turn makes no garbage.
/// A use begun inside another gets an object of its own. Each thread keeps its own objects.
/// </summary>
public static class Pool<T> where T : class, new()
{
    [ThreadStatic] private static Stack<T>? _free;

    /// <summary>An object as the last user gave it back: the taker clears what it needs clear.</summary>
    public static T Rent() => _free is { Count: > 0 } ? _free.Pop() : new T();

    public static void Return(T item) => (_free ??= new Stack<T>()).Push(item);
}
