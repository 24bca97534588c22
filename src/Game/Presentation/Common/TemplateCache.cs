using System.Numerics;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Game.Presentation.Views;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// View templates of one resource folder, each looked up once; a missing one is remembered as missing. The
/// effects and markers of the world draw only on cells the player knows, as the views they belong to do.
/// </summary>
internal class TemplateCache
{
    public static readonly TemplateCacheTyped<ActorTask> Tasks = new("Tasks", drawsOnlyInSight: true);
    public static readonly TemplateCacheTyped<Status> Statuses = new("Statuses", drawsOnlyInSight: true);
    public static readonly TemplateCache Effects = new("Effects", drawsOnlyInSight: true);
    public static readonly TemplateCache UI = new("UI");

    private readonly PerWorldCache<string, Template?> cache = new();
    private readonly bool drawsOnlyInSight;

    public TemplateCache(string path, bool drawsOnlyInSight = false)
    {
        Path = path;
        this.drawsOnlyInSight = drawsOnlyInSight;
    }

    public string Path { get; }

    public Template? GetTemplateFor(string name) =>
        cache.GetOrAdd(name, Path, static (n, path) => GameWorld.current.resources.LoadTemplate(path + "/" + n));

    /// <summary>A new object of the template under the parent, at the parent's position (the template's own without one).</summary>
    public GameObject? Instantiate(string name, Transform? parent)
    {
        var template = GetTemplateFor(name);
        if (template == null)
        {
            return null;
        }
        var world = GameWorld.current;
        return Made(parent == null
            ? world.Instantiate(template)
            : world.Instantiate(template, parent.position, parent));
    }

    /// <summary>A new object of the template at a world point, unparented.</summary>
    public GameObject? InstantiateAt(string name, Vector3 position)
    {
        var template = GetTemplateFor(name);
        return template == null ? null : Made(GameWorld.current.Instantiate(template, position));
    }

    private GameObject Made(GameObject made)
    {
        if (drawsOnlyInSight)
        {
            CellMask.DrawOnlyInSight(made);
        }
        return made;
    }
}
