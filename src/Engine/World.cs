using System.Numerics;
using Cavebloom.Engine.Backends;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.Threading;
using Cavebloom.Engine.Timing;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine;

/// <summary>
/// One running game: its scenes, clock, resources, routines and frame loop over a backend.
/// Everything here runs on the thread that made the world; other threads hand work back
/// through <see cref="dispatcher"/>.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<Behaviour> _updaters = new();
    private readonly List<Behaviour> _lateUpdaters = new();
    private readonly List<Behaviour> _applicationListeners = new();
    private bool _behaviourEnded;
    private readonly BatchQueue<Behaviour> _startQueue = new();
    // What the start queue gathers, so a floor's thousands of new views are not each looked for along the list.
    private readonly HashSet<Behaviour> _startQueued = new();
    private readonly BatchQueue<object> _destroyQueue = new();
    private readonly BatchQueue<(GameObject kept, Action<GameObject> then)> _keepQueue = new();
    // Ended this frame, to be kept for reuse once the lists that call behaviours hold them no more.
    private readonly List<Component> _endedForReuse = new();
    private readonly DelayQueue _delays = new();
    private bool _wasFocused = true;
    private bool _wasMinimised;

    public World(IBackend backend)
    {
        this.backend = backend;
        time = new Clock();
        routines = new RoutineScheduler(time, backend.pacesRealTime);
        dispatcher = new MainThreadDispatcher();
        scenes = new SceneManager(this);
        resources = new ResourceStore();
        CreateServices();
    }

    public IBackend backend { get; }
    public Clock time { get; }
    public SceneManager scenes { get; }
    public ResourceStore resources { get; }
    public MainThreadDispatcher dispatcher { get; }
    internal RoutineScheduler routines { get; }

    public Scene activeScene => scenes.activeScene;

    /// <summary>True between the window's close request and the end of <see cref="Run"/>.</summary>
    public bool quitting { get; private set; }

    /// <summary>Plays frames until the backend asks to close; the game is told it pauses before the end.</summary>
    public void Run()
    {
        while (!backend.closeRequested)
        {
            Step(backend.FrameDelta());
        }
        quitting = true;
        // On a phone a closing app passes through pause, which is when the game saves.
        BroadcastApplicationState(b => b.CallOnApplicationPause(true));
    }

    /// <summary>One frame: input, handed-back work, scene loads, starts, updates, routines, drawing.</summary>
    public void Step(float realSeconds)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(dispatcher);
        try
        {
            time.Advance(realSeconds);
            BeginFrameInput();
            NotifyApplicationState();
            dispatcher.Drain();
            _delays.CompleteDue(time.unscaledTime);
            scenes.ProcessPending();
            RunStarts();
            ProcessEvents();
            RunUpdates(_updaters, b => b.CallUpdate());
            routines.ResumeAfterUpdate();
            RunUpdates(_lateUpdaters, b => b.CallLateUpdate());
            backend.audio.Update();
            ProcessDestroyQueue();
            Render();
            routines.ResumeAtEndOfFrame();
            ProcessDestroyQueue();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    /// <summary>Completes after real seconds on the frame clock; the awaiting code resumes in a frame on this thread.</summary>
    public Task Delay(float seconds) => _delays.Add(time.unscaledTime + seconds);

    public GameObject? Find(string nameOrPath)
    {
        var parts = nameOrPath.Split('/', 2);
        foreach (var scene in scenes.loaded)
        {
            foreach (var root in scene.roots)
            {
                var found = parts.Length == 1 ? FindActiveByName(root, nameOrPath) : FindPath(root, parts);
                if (found != null)
                {
                    return found;
                }
            }
        }
        return null;
    }

    private static GameObject? FindPath(GameObject root, string[] parts)
    {
        if (root.name != parts[0] || !root.activeInHierarchy)
        {
            return null;
        }
        var found = root.transform.Find(parts[1])?.gameObject;
        return found is { activeInHierarchy: true } ? found : null;
    }

    private static GameObject? FindActiveByName(GameObject gameObject, string name)
    {
        if (!gameObject.activeInHierarchy || gameObject.destroyed)
        {
            return null;
        }
        if (gameObject.name == name)
        {
            return gameObject;
        }
        foreach (var child in gameObject.transform.children)
        {
            var found = FindActiveByName(child.gameObject, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public GameObject? FindWithTag(string tag) => LiveObjectsWhere(tag, static (o, t) => o.tag == t && o.activeInHierarchy, limit: 1).FirstOrDefault();

    public List<GameObject> FindObjectsWithTag(string tag) => LiveObjectsWhere(tag, static (o, t) => o.tag == t && o.activeInHierarchy);

    /// <summary>The first active component of the kind in the loaded scenes.</summary>
    public T? FindObjectOfType<T>() where T : class =>
        LiveObjectsWhere(0, static (o, _) => o.activeInHierarchy && o.GetComponent<T>() != null, limit: 1).FirstOrDefault()?.GetComponent<T>();

    /// <summary>
    /// Up to <paramref name="limit"/> live objects of the loaded scenes that pass the test, parents before children.
    /// Run every frame by some views, so it walks by index and takes the key as state rather than capturing it.
    /// </summary>
    private List<GameObject> LiveObjectsWhere<TKey>(TKey key, Func<GameObject, TKey, bool> test, int limit = int.MaxValue)
    {
        var found = new List<GameObject>();
        var loaded = scenes.loaded;
        for (var s = 0; s < loaded.Count && found.Count < limit; s++)
        {
            var roots = loaded[s].roots;
            for (var r = 0; r < roots.Count && found.Count < limit; r++)
            {
                CollectLive(roots[r], key, test, limit, found);
            }
        }
        return found;
    }

    private static void CollectLive<TKey>(GameObject gameObject, TKey key, Func<GameObject, TKey, bool> test, int limit, List<GameObject> found)
    {
        if (gameObject.destroyed)
        {
            return;
        }
        if (test(gameObject, key))
        {
            found.Add(gameObject);
        }
        var transform = gameObject.transform;
        for (var i = 0; i < transform.childCount && found.Count < limit; i++)
        {
            CollectLive(transform.GetChild(i).gameObject, key, test, limit, found);
        }
    }

    /// <summary>Builds a template's object; under a parent it keeps its local placement, otherwise it joins the active scene.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null) =>
        Place(template.BuildCopy(), parent, position: null);

    /// <summary>Builds a template's object at a world position, unturned.</summary>
    public GameObject Instantiate(Template template, Vector3 position, Transform? parent = null) =>
        Place(template.BuildCopy(), parent, position);

    /// <summary>Copies an object (live or detached) with its children and components.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null) =>
        PlaceNew(ObjectCopier.Copy(original), parent, position: null);

    public GameObject Instantiate(GameObject original, Vector3 position, Transform? parent = null) =>
        PlaceNew(ObjectCopier.Copy(original), parent, position);

    /// <summary>
    /// Hides a live object at once and, at the end of the frame's updates, takes it out of its scene without ending
    /// it and hands it to <paramref name="kept"/>, to be shown again with <see cref="Reuse(GameObject, Transform?)"/>
    /// rather than made anew.
    /// </summary>
    public void Keep(GameObject gameObject, Action<GameObject> kept)
    {
        if (!gameObject.isLive || gameObject.destroyQueued || gameObject.destroyed)
        {
            return;
        }
        gameObject.SetActive(false);
        _keepQueue.Add((gameObject, kept));
    }

    /// <summary>
    /// Places a kept object as <see cref="Instantiate(Template, Transform?)"/> places a new one: it is drawn and
    /// updated after those already there, and its behaviours start again before their next update.
    /// </summary>
    public GameObject Reuse(GameObject kept, Transform? parent = null) => Place(Shown(kept), parent, position: null);

    /// <summary>A kept object placed again at a world position, unturned.</summary>
    public GameObject Reuse(GameObject kept, Vector3 position, Transform? parent = null) => Place(Shown(kept), parent, position);

    private static GameObject Shown(GameObject kept)
    {
        if (kept.isLive || kept.destroyed)
        {
            throw new InvalidOperationException($"{kept.name} is not a kept object.");
        }
        kept.SetActive(true);
        return kept;
    }

    /// <summary>What a copy made by a world is named after its original.</summary>
    internal static string CopyName(string original) => original + "(Clone)";

    private GameObject PlaceNew(GameObject made, Transform? parent, Vector3? position)
    {
        made.name = CopyName(made.name);
        return Place(made, parent, position);
    }

    private GameObject Place(GameObject made, Transform? parent, Vector3? position)
    {
        if (position is { } worldPosition)
        {
            made.transform.localAngle = 0f;
            if (parent == null)
            {
                made.transform.localPosition = worldPosition;
            }
            else
            {
                made.transform.SetParent(parent, worldPositionStays: false);
                made.transform.position = worldPosition;
                return made;
            }
        }
        if (parent == null)
        {
            activeScene.Add(made);
        }
        else
        {
            made.transform.SetParent(parent, worldPositionStays: false);
        }
        return made;
    }

    /// <summary>Destroys the object and its children at the end of the frame's updates.</summary>
    public void Destroy(GameObject? gameObject)
    {
        if (gameObject == null || gameObject.destroyQueued || gameObject.destroyed)
        {
            return;
        }
        gameObject.destroyQueued = true;
        _destroyQueue.Add(gameObject);
    }

    /// <summary>Removes one component at the end of the frame's updates.</summary>
    public void Destroy(Component? component)
    {
        if (component == null || component.destroyQueued || component.destroyed)
        {
            return;
        }
        if (component is Transform)
        {
            throw new InvalidOperationException("A transform goes only with its object.");
        }
        component.destroyQueued = true;
        _destroyQueue.Add(component);
    }

    internal void DestroyNow(GameObject gameObject)
    {
        Lifecycle.EndObject(gameObject);
        Lifecycle.Detach(gameObject);
    }

    private void ProcessDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            foreach (var item in _destroyQueue.TakeBatch())
            {
                if (item is GameObject gameObject)
                {
                    DestroyNow(gameObject);
                }
                else if (item is Component component && !component.gameObject.destroyed)
                {
                    Lifecycle.End(component);
                    component.gameObject.DetachComponent(component);
                    if (component is IReusedComponent)
                    {
                        _endedForReuse.Add(component);
                    }
                }
            }
        }
        foreach (var (kept, then) in _keepQueue.TakeBatch())
        {
            if (!kept.destroyed)
            {
                Lifecycle.TakeOut(kept, this);
                then(kept);
            }
        }
        if (_behaviourEnded)
        {
            CompactDestroyed(_updaters);
            CompactDestroyed(_lateUpdaters);
            CompactDestroyed(_applicationListeners);
            _behaviourEnded = false;
        }
        foreach (var ended in _endedForReuse)
        {
            spareComponents.Keep(ended);
        }
        _endedForReuse.Clear();
    }

    internal SpareComponents spareComponents { get; } = new();

    /// <summary>A behaviour was destroyed: the lists that call behaviours are compacted at the next chance, and only then.</summary>
    internal void NoteBehaviourEnded() => _behaviourEnded = true;

    private static void CompactDestroyed(List<Behaviour> list) => list.RemoveAll(b => b.destroyed);

    internal void QueueStart(Behaviour behaviour)
    {
        if (_startQueued.Add(behaviour))
        {
            _startQueue.Add(behaviour);
        }
    }

    private void RunStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startQueued.Clear();
            foreach (var behaviour in _startQueue.TakeBatch())
            {
                if (!behaviour.started && behaviour.isActiveAndEnabled)
                {
                    behaviour.started = true;
                    behaviour.CallStart();
                }
            }
        }
    }

    private static void RunUpdates(List<Behaviour> list, Action<Behaviour> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = list[i];
            if (behaviour.started && behaviour.isActiveAndEnabled)
            {
                call(behaviour);
            }
        }
    }

    internal void Register(Component component)
    {
        if (component is Behaviour behaviour)
        {
            var hooks = LifecycleHooks.Of(behaviour.GetType());
            if (hooks.update)
            {
                _updaters.Add(behaviour);
            }
            if (hooks.lateUpdate)
            {
                _lateUpdaters.Add(behaviour);
            }
            if (hooks.applicationState)
            {
                _applicationListeners.Add(behaviour);
            }
        }
    }

    internal void Unregister(Behaviour behaviour)
    {
        _updaters.Remove(behaviour);
        _lateUpdaters.Remove(behaviour);
        _applicationListeners.Remove(behaviour);
    }

    private void NotifyApplicationState()
    {
        var focused = backend.isFocused;
        var minimised = backend.isMinimised;
        if (minimised != _wasMinimised)
        {
            _wasMinimised = minimised;
            BroadcastPause(minimised);
        }
        if (focused != _wasFocused)
        {
            _wasFocused = focused;
            BroadcastFocus(focused);
        }
    }

    // Apart from the check run every frame, whose locals a lambda would otherwise capture on every call.
    private void BroadcastPause(bool paused) => BroadcastApplicationState(b => b.CallOnApplicationPause(paused));

    private void BroadcastFocus(bool focused) => BroadcastApplicationState(b => b.CallOnApplicationFocus(focused));

    private void BroadcastApplicationState(Action<Behaviour> call)
    {
        foreach (var behaviour in _applicationListeners.Snapshot())
        {
            if (!behaviour.destroyed && behaviour.gameObject.activeInHierarchy && behaviour.awoken)
            {
                call(behaviour);
            }
        }
    }

    public void Dispose() => backend.Dispose();
}
