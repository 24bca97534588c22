using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Rules;

/// <summary>
/// One provider's walk, kept: every object on it once, in walk order, and for each kind asked the objects of that kind.
/// Every actor's step asks its own providers many times while their lists rarely change, so the walk is made again
/// only when an entity on it has reported a change of its list since (see <see cref="Entity.ModifiersChanged"/>).
/// An actor's task changes on most steps, so an actor's own walk keeps its place instead and reads it when asked.
/// A walk that cannot be kept (a provider that is no entity, an actor met inside another's walk) is made on every
/// question. Callers copy what they get before they call anything that may change a list, because a new walk
/// refills the same lists.
/// </summary>
internal sealed class ModifierCache
{
    /// <summary>Listed by an actor in a kept walk where its task goes.</summary>
    internal static readonly object TaskPlace = new();

    private static int kindCount;

    /// <summary>The walk <see cref="WalkOnce{T}"/> makes again on this thread, for every provider in turn.</summary>
    [ThreadStatic] private static ModifierCache? spare;

    /// <summary>The changes any entity has reported; runs on other threads count too, which only costs a check.</summary>
    private static long changes;

    private IModifierProvider root;
    private readonly bool keeps;

    /// <summary>The root of a kept walk when it is an actor, whose task is read at its place.</summary>
    private readonly Actor? rootActor;

    /// <summary>
    /// What walks stack while they are made, shared by every walk made on a thread: thousands of walks are kept, and
    /// these lists are needed only while one is made. A walk made while another is being made stacks above it.
    /// </summary>
    [ThreadStatic] private static Stacks? stacks;

    /// <summary>Everything the walk found, in walk order, each object once; the task is not among them.</summary>
    private readonly List<object> found = new();

    /// <summary>How many of <see cref="found"/> come before the task's place; -1 when the walk has none.</summary>
    private int taskAt;

    /// <summary>The entities whose lists the walk read, and the count of their changes it read them at.</summary>
    private (Entity entity, int stamp)[] sources = new (Entity, int)[1];
    private int sourceCount;

    /// <summary>
    /// A <see cref="OfKind{T}"/> for each kind asked, indexed by <see cref="Kind{T}.index"/>, or <see cref="NoneFound"/>
    /// for a kind the walk found none of.
    /// </summary>
    private object?[] byKind = [];

    /// <summary>
    /// Most kinds asked of a new creature's walk find nothing in it, and their answer is its task alone or nothing:
    /// those kinds, of the first 64, share this mark instead of a list each until the walk is made again.
    /// </summary>
    private static readonly object NoneFound = new();

    /// <summary>For the kinds found none of, by bit of their index: those the task below was asked of, and those it is.</summary>
    private ulong noneAsked;
    private ulong noneTaskIs;
    private ActorTask? noneTask;
    private bool noneTaskWalks;

    private int generation;
    private bool fresh;

    /// <summary>The count of <see cref="changes"/> when the walk was last found fresh.</summary>
    private long checkedAt = -1;
    private bool building;

    private ModifierCache(IModifierProvider root, bool keeps)
    {
        this.root = root;
        this.keeps = keeps;
        // A walk made once lists no task place, and the one lent again on a thread must not hold its first root.
        rootActor = keeps ? root as Actor : null;
    }

    /// <summary>The kept walk of an entity.</summary>
    public static ModifierCache KeptFor(Entity entity) => new(entity, keeps: true);

    /// <summary>A walk made once, for a provider that cannot keep one or for a question the kept walk cannot answer.</summary>
    public static WalkAnswer<T> WalkOnce<T>(IModifierProvider root) where T : class
    {
        spare ??= new ModifierCache(root, keeps: false);
        // A provider that walks while it lists gets a walk of its own.
        var walk = spare.building ? new ModifierCache(root, keeps: false) : spare;
        walk.root = root;
        walk.TryFind<T>(out var found);
        return found;
    }

    /// <summary>The objects of kind T in walk order; false when only a walk of its own can answer.</summary>
    public bool TryFind<T>(out WalkAnswer<T> answer) where T : class
    {
        answer = default;
        if (building)
        {
            // A provider that walks while it lists.
            return false;
        }
        if (!IsFresh())
        {
            Rebuild();
        }
        var kind = Kind<T>.index;
        if (kind >= byKind.Length)
        {
            // Made once for every kind there is: a new walk is asked of its kinds one by one, and places that grew as
            // they were asked were made several times over for each new creature.
            Array.Resize(ref byKind, Math.Max(kind + 1, Volatile.Read(ref kindCount)));
        }
        var place = byKind[kind] ??= kind < 64 && !Finds<T>() ? NoneFound : new OfKind<T>();
        if (ReferenceEquals(place, NoneFound))
        {
            return AnswerNone(kind, out answer);
        }
        // Each other place holds the list of its own kind only, so no type test is needed to read it.
        var ofKind = Unsafe.As<OfKind<T>>(place);
        if (ofKind.generation != generation)
        {
            ofKind.Fill(found, taskAt, generation);
        }
        var current = taskAt < 0 ? null : rootActor!.task;
        if (!ofKind.IsPlacedFor(current))
        {
            ofKind.Place(current);
        }
        if (ofKind.walkAlone)
        {
            return false;
        }
        answer = new WalkAnswer<T>(ofKind.items, ofKind.count, ofKind.placedAt, ofKind.placed);
        return true;
    }

    private bool Finds<T>() where T : class
    {
        foreach (var element in found)
        {
            if (element is T)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The answer of a kind found none of: the task alone when it is one, else nothing, and a walk of its own when the
    /// task is walked into. What the task is is kept until the task changes, as <see cref="OfKind{T}"/> keeps it.
    /// </summary>
    private bool AnswerNone<T>(int kind, out WalkAnswer<T> answer) where T : class
    {
        var current = taskAt < 0 ? null : rootActor!.task;
        if (!ReferenceEquals(current, noneTask))
        {
            (noneTask, noneAsked, noneTaskIs) = (current, 0, 0);
            noneTaskWalks = current is IModifierProvider;
        }
        var bit = 1UL << kind;
        if ((noneAsked & bit) == 0)
        {
            noneAsked |= bit;
            if (current is T)
            {
                noneTaskIs |= bit;
            }
        }
        // The bit was set by the type test on this very task.
        answer = (noneTaskIs & bit) != 0 ? new WalkAnswer<T>([], 0, 0, Unsafe.As<T>(current)) : new WalkAnswer<T>([], 0, -1, null);
        return !noneTaskWalks;
    }

    /// <summary>
    /// An actor's step asks several questions in a row, mostly with no list changed anywhere between them, so a walk
    /// found fresh is not checked again until some entity reports a change.
    /// </summary>
    private bool IsFresh()
    {
        if (!fresh)
        {
            return false;
        }
        var now = Volatile.Read(ref changes);
        if (now == checkedAt)
        {
            return true;
        }
        for (var i = 0; i < sourceCount; i++)
        {
            ref readonly var source = ref sources[i];
            if (source.entity.modifierStamp != source.stamp)
            {
                return false;
            }
        }
        checkedAt = now;
        return true;
    }

    /// <summary>Some entity's list changed: every kept walk checks its own sources on its next question.</summary>
    internal static void AnyChanged() => Interlocked.Increment(ref changes);

    private void Rebuild()
    {
        fresh = false;
        checkedAt = -1;
        building = true;
        generation++;
        found.Clear();
        for (var i = 0; i < byKind.Length; i++)
        {
            if (ReferenceEquals(byKind[i], NoneFound))
            {
                byKind[i] = null;
            }
        }
        Array.Clear(sources, 0, sourceCount);
        sourceCount = 0;
        taskAt = -1;
        var shared = stacks ??= new Stacks();
        var elementsAt = shared.elements.Count;
        var walkedAt = shared.walked.Count;
        var keepable = keeps;
        try
        {
            keepable &= NoteSource(root);
            keepable &= Collect(root, shared, walkedAt);
            fresh = keepable;
        }
        finally
        {
            // A provider that threw leaves its elements behind.
            shared.elements.RemoveRange(elementsAt, shared.elements.Count - elementsAt);
            shared.walked.RemoveRange(walkedAt, shared.walked.Count - walkedAt);
            building = false;
        }
    }

    private sealed class Stacks
    {
        /// <summary>The lists of the providers on the walks being made.</summary>
        public readonly List<object?> elements = new();

        /// <summary>The nested providers the walks being made have been through, each walk's above the one it interrupted.</summary>
        public readonly List<IModifierProvider> walked = new();
    }

    /// <summary>
    /// Depth-first: each element is found at its first place, then a nested provider is walked, each provider once.
    /// A tile's trigger is also listed by the grass and the item on that cell, and must not hear one event three times.
    /// False when something on the walk cannot be kept.
    /// </summary>
    private bool Collect(IModifierProvider provider, Stacks shared, int walkedAt)
    {
        var elements = shared.elements;
        var walked = shared.walked;
        var keepable = true;
        var start = elements.Count;
        if (keeps && ReferenceEquals(provider, root))
        {
            ((Entity)root).ListModifiersToKeep(elements);
        }
        else
        {
            provider.MyModifiers(elements);
        }
        var end = elements.Count;
        for (var i = start; i < end; i++)
        {
            var element = elements[i];
            if (element == null)
            {
                continue;
            }
            if (ReferenceEquals(element, TaskPlace))
            {
                taskAt = found.Count;
                continue;
            }
            if (!ContainsReference(found, element))
            {
                found.Add(element);
            }
            if (!ReferenceEquals(element, root) && element is IModifierProvider nested && IndexOfReference<IModifierProvider>(CollectionsMarshal.AsSpan(walked), nested, walkedAt) < 0)
            {
                walked.Add(nested);
                keepable &= NoteSource(nested);
                keepable &= Collect(nested, shared, walkedAt);
            }
        }
        elements.RemoveRange(start, elements.Count - start);
        return keepable;
    }

    /// <summary>An actor met inside the walk lists its task without reporting a change, so that walk is not kept.</summary>
    private bool NoteSource(IModifierProvider provider)
    {
        if (provider is not Entity entity)
        {
            return true;
        }
        if (sourceCount == sources.Length)
        {
            Array.Resize(ref sources, sourceCount * 2);
        }
        sources[sourceCount++] = (entity, entity.modifierStamp);
        return ReferenceEquals(entity, root) || entity is not Actor;
    }

    private static bool ContainsReference<TItem>(List<TItem> list, TItem candidate) where TItem : class =>
        IndexOfReference<TItem>(CollectionsMarshal.AsSpan(list), candidate) >= 0;

    private static int IndexOfReference<TItem>(ReadOnlySpan<TItem> list, TItem candidate, int from = 0) where TItem : class
    {
        for (var i = from; i < list.Length; i++)
        {
            if (ReferenceEquals(list[i], candidate))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// The walk's objects of one kind, how many of them come before the task's place, and where the task last asked
    /// about goes among them. Most actors keep one task for many steps (a sleeper all night), so the answer for it is
    /// kept until the task or the walk changes: the type tests on a task cost more than the rest of a question.
    /// </summary>
    private sealed class OfKind<T> where T : class
    {
        /// <summary>
        /// The objects found, the first <see cref="count"/> places: made for exactly as many as the first walk found,
        /// since most kinds asked of a walk find none or one, and made again only for more.
        /// </summary>
        public T[] items = [];
        public int count;
        public int taskAt;
        public int generation = -1;

        /// <summary>The task put in at <see cref="placedAt"/>; null when it is no T or is listed already.</summary>
        public T? placed;
        public int placedAt = -1;

        /// <summary>The task's place is where only a walk of its own can answer.</summary>
        public bool walkAlone;

        private bool isPlaced;
        private ActorTask? placedFor;

        public bool IsPlacedFor(ActorTask? task) => isPlaced && ReferenceEquals(task, placedFor);

        public void Place(ActorTask? task)
        {
            isPlaced = true;
            placedFor = task;
            placed = null;
            placedAt = -1;
            // A task to be walked into, or one found again later than its place, is rare enough for a walk of its own.
            walkAlone = task is IModifierProvider;
            if (walkAlone || task is not T listed)
            {
                return;
            }
            var listedAt = IndexOfReference<T>(items.AsSpan(0, count), listed);
            walkAlone = listedAt >= taskAt;
            if (listedAt < 0)
            {
                placed = listed;
                placedAt = taskAt;
            }
        }

        public void Fill(List<object> found, int foundTaskAt, int currentGeneration)
        {
            isPlaced = false;
            placedFor = null;
            var before = count;
            count = 0;
            foreach (var element in found)
            {
                if (element is T)
                {
                    count++;
                }
            }
            if (count > items.Length)
            {
                items = new T[count];
            }
            else if (count < before)
            {
                // What the walk no longer finds is let go.
                Array.Clear(items, count, before - count);
            }
            taskAt = -1;
            var filled = 0;
            for (var i = 0; i < found.Count; i++)
            {
                if (i == foundTaskAt)
                {
                    taskAt = filled;
                }
                if (found[i] is T match)
                {
                    items[filled++] = match;
                }
            }
            if (foundTaskAt == found.Count)
            {
                taskAt = filled;
            }
            generation = currentGeneration;
        }
    }

    /// <summary>A small number for each kind asked, so that a cache finds its list of that kind without a lookup.</summary>
    private static class Kind<T>
    {
        public static readonly int index = Interlocked.Increment(ref kindCount) - 1;
    }
}

/// <summary>What a walk found of one kind: the kept list, with the actor's task put in at its place when it is one.</summary>
internal readonly struct WalkAnswer<T>(T[] items, int count, int taskAt, T? task) where T : class
{
    public int Count => task == null ? count : count + 1;

    public T first => task != null && taskAt == 0 ? task : items[0];

    public void CopyTo(List<T> into)
    {
        if (task == null)
        {
            // One by one: the lists are short, and AddRange pays for its interface tests first.
            for (var i = 0; i < count; i++)
            {
                into.Add(items[i]);
            }
            return;
        }
        for (var i = 0; i < count; i++)
        {
            if (i == taskAt)
            {
                into.Add(task);
            }
            into.Add(items[i]);
        }
        if (taskAt == count)
        {
            into.Add(task);
        }
    }
}
