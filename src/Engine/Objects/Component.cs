namespace Cavebloom.Engine.Objects;

/// <summary>A part of a game object. Components that need the frame loop derive from <see cref="Behaviour"/>.</summary>
public abstract class Component
{
    public GameObject gameObject { get; internal set; } = null!;
    public Transform transform => gameObject.transform;
    public string name => gameObject.name;
    public string tag => gameObject.tag;

    /// <summary>The world of the object; only valid once the object is live.</summary>
    public World world => gameObject.world ?? throw new InvalidOperationException($"{GetType().Name} on {name} is not in a scene.");

    public bool destroyed { get; internal set; }
    internal bool destroyQueued;
    internal bool awoken;

    /// <summary>UI components ask for a layout rectangle instead of a plain transform.</summary>
    internal virtual bool needsRectTransform => false;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren(found, includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called when the object joins a running world, before any lifecycle call.</summary>
    internal virtual void OnJoinWorld(World world)
    {
    }

    /// <summary>Called when the component leaves its world for good.</summary>
    internal virtual void OnLeaveWorld(World world)
    {
    }

    /// <summary>Lets a copy drop the engine's own bookkeeping that must not be shared.</summary>
    internal virtual void ResetForCopy()
    {
    }

    /// <summary>Sets the engine's own bookkeeping back as a new component has it, for an ended one taken for reuse.</summary>
    internal virtual void ResetAsNew()
    {
        destroyed = false;
        destroyQueued = false;
        awoken = false;
    }
}
