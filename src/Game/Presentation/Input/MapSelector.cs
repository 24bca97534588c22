using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>Lets the player choose one of the offered entities on the map, without holding up the frame loop.</summary>
internal static class MapSelector
{
    public const string TemplateName = "Map Selector";
    private const float PollSeconds = 0.016f;

    /// <summary>The chosen entity; fails with <see cref="PlayerSelectCanceledException"/> when the player cancels.</summary>
    public static async Task<T> SelectUI<T>(World world, IEnumerable<T> entities) where T : Entity
    {
        var selector = TemplateCache.UI.Instantiate(world, TemplateName, null)?.GetComponent<MapSelectorController>()
            ?? throw new InvalidOperationException("The Map Selector template is missing.");
        selector.entities = entities.Cast<Entity>().ToList();
        T? chosen = null;
        var cancelled = false;
        selector.OnSelected += entity => chosen = (T)entity;
        selector.OnCancelled += () => cancelled = true;
        while (true)
        {
            await world.Delay(PollSeconds);
            if (chosen != null)
            {
                return chosen;
            }
            if (cancelled)
            {
                throw new PlayerSelectCanceledException();
            }
        }
    }
}
