using Cavebloom.Engine.Objects;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is built by code registered under its name; loading is carried out
/// at the start of the next frame, as a scene load on a phone completes a frame later.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<Scene>> _builders = new();
    private readonly List<Scene> _loaded = new();
    private readonly Queue<(string name, LoadSceneMode mode)> _pending = new();

    internal SceneManager(World world)
    {
        _world = world;
        activeScene = new Scene("", world) { isLoaded = true };
        _loaded.Add(activeScene);
    }

    public IReadOnlyList<Scene> loaded => _loaded;

    /// <summary>Where objects made without a parent go: the last scene loaded in single mode.</summary>
    public Scene activeScene { get; private set; }

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => _pending.Enqueue((name, mode));

    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.name == name);

    /// <summary>Destroys every object of the scene now and forgets it.</summary>
    public void UnloadScene(Scene scene)
    {
        if (Unload(scene) && activeScene == scene)
        {
            activeScene = _loaded.LastOrDefault() ?? Empty();
        }
    }

    private bool Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return false;
        }
        foreach (var root in scene.roots.ToList())
        {
            _world.DestroyNow(root);
        }
        scene.isLoaded = false;
        return true;
    }

    internal void ProcessPending()
    {
        while (_pending.TryDequeue(out var request))
        {
            Load(request.name, request.mode);
        }
    }

    private void Load(string name, LoadSceneMode mode)
    {
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        if (mode == LoadSceneMode.Single)
        {
            foreach (var old in _loaded.ToList())
            {
                Unload(old);
            }
        }
        var scene = new Scene(name, _world) { loadTime = _world.time.time };
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || _loaded.Count == 1)
        {
            activeScene = scene;
        }
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        scene.isLoaded = true;
        foreach (var root in scene.roots.ToList())
        {
            Lifecycle.Join(root, scene);
        }
    }

    private Scene Empty()
    {
        var empty = new Scene("", _world) { isLoaded = true, loadTime = _world.time.time };
        _loaded.Add(empty);
        return empty;
    }
}
