using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Scenes;

/// <summary>A loaded scene: the root objects its builder made, and those added since.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = new();

    internal Scene(string name, World world)
    {
        this.name = name;
        this.world = world;
    }

    public string name { get; }
    public World world { get; }

    /// <summary>False while its builder runs: objects added then come alive together when it returns.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Game time when the scene was loaded.</summary>
    public float loadTime { get; internal set; }

    public IReadOnlyList<GameObject> rootObjects => roots;

    /// <summary>Adds a detached object as a root of this scene.</summary>
    public GameObject Add(GameObject gameObject)
    {
        if (gameObject.transform.parent != null)
        {
            throw new InvalidOperationException($"{gameObject.name} has a parent and cannot be a scene root.");
        }
        if (gameObject.isLive)
        {
            throw new InvalidOperationException($"{gameObject.name} already belongs to a running scene.");
        }
        roots.Add(gameObject);
        if (isLoaded)
        {
            Lifecycle.Join(gameObject, this);
        }
        else
        {
            SetSceneWhileBuilding(gameObject);
        }
        return gameObject;
    }

    public GameObject Create(string objectName) => Add(new GameObject(objectName));

    private void SetSceneWhileBuilding(GameObject gameObject)
    {
        gameObject.scene = this;
        foreach (var child in gameObject.transform.children)
        {
            SetSceneWhileBuilding(child.gameObject);
        }
    }

    public override string ToString() => name;
}
