using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>The sleep marker, light blue for a deep sleep; it goes the moment the sleeper wakes.</summary>
internal sealed class SleepTaskController : ActorTaskController
{
    public static readonly Color deepSleepColor = new(0.365f, 0.6712619f, 1f, 1f);

    public override bool removeImmediately => true;

    protected override void Start()
    {
        if (task is SleepTask { isDeepSleep: true } && GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            renderer.color = deepSleepColor;
        }
    }
}
