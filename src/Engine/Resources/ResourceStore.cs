using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Resources;

/// <summary>
/// Resources by path: view templates and assets the game registers at start. A path that holds
/// nothing yields null; the callers decide whether that deserves a warning.
/// </summary>
public sealed class ResourceStore
{
    private readonly Dictionary<string, Func<object>> _factories = new();
    private readonly Dictionary<string, object> _loaded = new();

    public void RegisterTemplate(string path, Func<GameObject> build)
    {
        var template = new Template(path, build);
        Register(path, template);
    }

    public void Register(string path, object asset)
    {
        _factories.Remove(path);
        _loaded[path] = asset;
    }

    /// <summary>An asset made on first load, such as an atlas built from code.</summary>
    public void Register<T>(string path, Func<T> create) where T : class
    {
        _loaded.Remove(path);
        _factories[path] = create;
    }

    public bool Contains(string path) => _loaded.ContainsKey(path) || _factories.ContainsKey(path);

    public T? Load<T>(string path) where T : class
    {
        if (!_loaded.TryGetValue(path, out var asset) && _factories.Remove(path, out var create))
        {
            asset = create();
            _loaded[path] = asset;
        }
        return asset as T;
    }

    public Template? LoadTemplate(string path) => Load<Template>(path);
}
