using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>An effect made at a view and then moved to the top of the scene, so it outlives the view.</summary>
internal static class DetachedEffect
{
    public static GameObject? Make(string name, Transform at)
    {
        var effect = TemplateCache.Effects.Instantiate(at.world, name, at);
        effect?.transform.SetParent(null);
        return effect;
    }
}
