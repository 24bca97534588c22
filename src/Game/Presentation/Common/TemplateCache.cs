using System.Numerics;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine;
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

    public Template? GetTemplateFor(World world, string name) =>
        cache.GetOrAdd(world, name, (world, Path), static (n, state) => state.world.resources.LoadTemplate(state.Path + "/" + n));

    /// <summary>A new object of the template under the parent, at the parent's position (the template's own without one).</summary>
    public GameObject? Instantiate(World world, string name, Transform? parent)
    {
        var template = GetTemplateFor(world, name);
        if (template == null)
        {
            return null;
        }
        return Made(parent == null
            ? world.Instantiate(template)
            : world.Instantiate(template, parent.position, parent));
    }

    /// <summary>A new object of the template at a world point, unparented.</summary>
    public GameObject? InstantiateAt(World world, string name, Vector3 position)
    {
        var template = GetTemplateFor(world, name);
        return template == null ? null : Made(world.Instantiate(template, position));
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
