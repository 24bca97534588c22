using System.Numerics;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Game.Presentation.Effects;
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
    private readonly PerWorldCache<string, Stack<GameObject>> spares = new();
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

    /// <summary>
    /// An object of the template at a world point, unparented: one that has faded out before is shown again, as a
    /// busy fight makes the hit marks and numbers by the hundred.
    /// </summary>
    public GameObject? InstantiateAt(World world, string name, Vector3 position)
    {
        var template = GetTemplateFor(world, name);
        if (template == null)
        {
            return null;
        }
        var faded = spares.GetOrAdd(world, name, static _ => new Stack<GameObject>());
        if (faded.TryPop(out var spare))
        {
            // Nothing else of a faded effect differs from a new one: its fade gave the pictures back their looks.
            spare.transform.localScale = template.prototype.transform.localScale;
            return world.Reuse(spare, position);
        }
        var made = Made(world.Instantiate(template, position));
        if (made.GetComponent<FadeThenDestroy>() is { } fade)
        {
            fade.release = faded.Push;
        }
        return made;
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
