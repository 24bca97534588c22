using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Templates named after the class of a model object, falling back to its base classes.</summary>
internal sealed class TemplateCacheTyped<T>(string path, bool drawsOnlyInSight = false) : TemplateCache(path, drawsOnlyInSight) where T : class
{
    public Template? GetTemplateFor(T model) => GetTemplateFor(model.GetType().Name);

    public GameObject? MaybeInstantiateFor(T? model, Transform? parent)
    {
        if (model == null)
        {
            return null;
        }
        for (var type = model.GetType(); type != null && type != typeof(object); type = type.BaseType)
        {
            if (Instantiate(type.Name, parent) is { } made)
            {
                return made;
            }
        }
        return null;
    }
}
