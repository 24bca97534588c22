using Cavebloom.Engine.Scenes;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// A named thing of a scene: a transform, components and children. Objects can be built
/// detached (in a scene builder or a template factory) and come alive when they join a loaded scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private InlineList<Component> _components;
    private bool _activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        this.name = name;
    }

    public string name { get; set; }
    public string tag { get; set; } = Untagged;
    // Made when first asked, so an object whose first component needs a layout rectangle is given that rectangle
    // instead of a plain transform made only to be swapped.
    private Transform? _transform;

    public Transform transform => _transform ?? PutTransform(new Transform());

    /// <summary>The scene the object belongs to; null while it is detached.</summary>
    public Scene? scene { get; internal set; }

    public World? world => scene?.world;

    /// <summary>True once the object is part of a running scene and receives its lifecycle calls.</summary>
    public bool isLive { get; internal set; }

    public bool destroyed { get; internal set; }
    internal bool destroyQueued;

    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool activeInHierarchy { get; internal set; } = true;

    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }
        _activeSelf = value;
        Lifecycle.RefreshActivity(this);
    }

    /// <summary>A new component of the kind, or on a live object one its world kept for reuse.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(world?.spareComponents.TryTake<T>() ?? new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        if (component is Transform)
        {
            throw new InvalidOperationException("An object has exactly one transform.");
        }
        if (component.needsRectTransform)
        {
            EnsureRectTransform();
        }
        AttachComponent(component);
        if (isLive)
        {
            Lifecycle.ComponentAdded(component);
        }
        return component;
    }

    /// <summary>The transform first, then the others in the order they were added.</summary>
    internal ReadOnlySpan<Component> components
    {
        get
        {
            _ = transform;
            return _components.AsSpan();
        }
    }

    /// <summary>The components as they are now, to walk while the walk adds or removes some.</summary>
    internal LentList<Component>.Walkable ComponentsNow()
    {
        _ = transform;
        return _components.Snapshot();
    }

    internal void AttachComponent(Component component)
    {
        component.gameObject = this;
        _components.Add(component);
    }

    private Transform PutTransform(Transform made)
    {
        made.gameObject = this;
        _components.Insert(0, made);
        _transform = made;
        return made;
    }

    /// <summary>Takes an ended component off the object; the others keep their order.</summary>
    internal void DetachComponent(Component component) => _components.Remove(component);

    /// <summary>Swaps the plain transform for a layout rectangle, keeping place and children.</summary>
    public UI.RectTransform EnsureRectTransform()
    {
        if (_transform is UI.RectTransform rect)
        {
            return rect;
        }
        var replacement = new UI.RectTransform();
        if (_transform == null)
        {
            PutTransform(replacement);
            return replacement;
        }
        replacement.gameObject = this;
        replacement.TakeOverFrom(_transform);
        _components.Replace(0, replacement);
        _transform = replacement;
        return replacement;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        AddComponentsTo(found);
        return found;
    }

    /// <summary>Adds to a list the caller keeps, for callers that ask often.</summary>
    public void GetComponents<T>(List<T> found) where T : class => AddComponentsTo(found);

    private void AddComponentsTo<T>(List<T> found) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>Depth first from this object, skipping inactive objects unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Adds to a list the caller keeps, for callers that ask often.</summary>
    public void GetComponentsInChildren<T>(List<T> found, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }
        AddComponentsTo(found);
        foreach (var child in transform.children)
        {
            child.gameObject.GetComponentsInChildren(found, includeInactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public override string ToString() => name;
}
