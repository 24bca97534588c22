using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Resources;

/// <summary>
/// A view template registered under a resource path. Each instance is built afresh by the
/// template's factory, so handlers wired inside the factory belong to that instance.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> _factory;
    private GameObject? _prototype;

    internal Template(string path, Func<GameObject> factory)
    {
        this.path = path;
        _factory = factory;
    }

    public string path { get; }

    /// <summary>One detached copy, built on first use and never brought to life, for reading the template's parts.</summary>
    public GameObject prototype => _prototype ??= Build();

    internal GameObject Build() => _factory();

    // The name its copies take, spelled once: a busy floor makes marks and stains by the hundred.
    private string? _builtName;
    private string? _copyName;

    /// <summary>A new object of the template named as a copy, as every object a world makes of it is.</summary>
    internal GameObject BuildCopy()
    {
        var made = Build();
        if (_copyName == null || made.name != _builtName)
        {
            _builtName = made.name;
            _copyName = World.CopyName(made.name);
        }
        made.name = _copyName;
        return made;
    }

    public override string ToString() => path;
}
