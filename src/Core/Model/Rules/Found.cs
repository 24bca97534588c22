using Cavebloom.Platform.Collections;

namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// What one walk of <see cref="Modifiers"/> found, in walk order: a snapshot, so handlers may change what the walk
/// went over. Every actor's turn walks many times, so the list is lent from a pool and goes back when the foreach
/// over it ends; enumerate it once, straight where it is asked for.
/// </summary>
public readonly ref struct Found<T> where T : class
{
    private readonly List<T>? list;

    internal Found(List<T>? list)
    {
        this.list = list;
    }

    public Enumerator GetEnumerator() => new(list);

    public ref struct Enumerator
    {
        private List<T>? list;
        private int index;

        internal Enumerator(List<T>? list)
        {
            this.list = list;
            index = -1;
        }

        public readonly T Current => list![index];

        public bool MoveNext() => list != null && ++index < list.Count;

        public void Dispose()
        {
            if (list != null)
            {
                ListPool<T>.Return(list);
                list = null;
            }
        }
    }
}
