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
    private readonly PerWorldCache<string, SpareObjects> spares = new();
    private readonly bool drawsOnlyInSight;

    public TemplateCache(string path, bool drawsOnlyInSight = false)
    {
        Path = path;
        this.drawsOnlyInSight = drawsOnlyInSight;
    }

    public string Path { get; }

    public Template? GetTemplateFor(World world, string name) =>
        cache.GetOrAdd(world, name, (world, Path), static (n, state) => state.world.resources.LoadTemplate(state.Path + "/" + n));

    /// <summary>
    /// An object of the template under the parent, at the parent's position (the template's own without one). One
    /// that ended its showing before is shown again when there is one, as a busy fight makes marks by the hundred.
    /// </summary>
    public GameObject? Instantiate(World world, string name, Transform? parent)
    {
        var template = GetTemplateFor(world, name);
        if (template == null)
        {
            return null;
        }
        if (TakeSpare(world, name, template) is { } spare)
        {
            return parent == null ? world.Reuse(spare) : world.Reuse(spare, parent.position, parent);
        }
        return Made(world, name, parent == null
            ? world.Instantiate(template)
            : world.Instantiate(template, parent.position, parent));
    }

    /// <summary>An object of the template at a world point, unparented, shown again as <see cref="Instantiate"/> does.</summary>
    public GameObject? InstantiateAt(World world, string name, Vector3 position)
    {
        var template = GetTemplateFor(world, name);
        if (template == null)
        {
            return null;
        }
        return TakeSpare(world, name, template) is { } spare
            ? world.Reuse(spare, position)
            : Made(world, name, world.Instantiate(template, position));
    }

    /// <summary>
    /// A kept object of the template, placed as the template places a new one; the rest of it is as new already, as
    /// what ends its showing gives it back its looks.
    /// </summary>
    private GameObject? TakeSpare(World world, string name, Template template) =>
        SparesOf(world, name).TryTakeAsNew(template, out var spare) ? spare : null;

    private SpareObjects SparesOf(World world, string name) => spares.GetOrAdd(world, name, static _ => new SpareObjects());

    private GameObject Made(World world, string name, GameObject made)
    {
        if (drawsOnlyInSight)
        {
            CellMask.DrawOnlyInSight(made);
        }
        if (made.GetComponent<IShownAgain>() is { } ending)
        {
            ending.release = SparesOf(world, name).keep;
        }
        return made;
    }
}
