/*
 * Finds a view template for a model object by its runtime class name, "Tasks/" or "Statuses/" plus
 * that name in the shared caches, and makes an object from it through the base cache.
 */
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Templates named after the class of a model object, falling back to its base classes.</summary>
internal sealed class TemplateCacheTyped<T>(string path, bool drawsOnlyInSight = false) : TemplateCache(path, drawsOnlyInSight) where T : class
{
    /// <summary>
    /// Looks under the exact runtime class; the walk up the base classes belongs to
    /// MaybeInstantiateFor.
    /// </summary>
    public Template? GetTemplateFor(World world, T model) => GetTemplateFor(world, model.GetType().Name);

    public GameObject? MaybeInstantiateFor(World world, T? model, Transform? parent)
    {
        if (model == null)
        {
            return null;
        }
        // Nearest class first, stopping before object; null means no class on the way has a
        // template.
        for (var type = model.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            if (Instantiate(world, type.Name, parent) is { } made)
            {
                return made;
            }
        }
        return null;
    }
}
