using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>
/// The sleep marker, light blue for a deep sleep; it goes the moment the sleeper wakes, and is kept for the next
/// sleeper, as creatures fall asleep and wake again all through a floor.
/// </summary>
internal sealed class SleepTaskController : ActorTaskController, IShownAgain
{
    public static readonly Color deepSleepColor = new(0.365f, 0.6712619f, 1f, 1f);

    // The picture's own colour, for a light sleep; a marker shown again may come from a deep one.
    private Color? lightSleepColor;

    public Action<GameObject>? release { get; set; }

    public override bool removeImmediately => true;

    protected override void Start()
    {
        if (GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            lightSleepColor ??= renderer.color;
            renderer.color = task is SleepTask { isDeepSleep: true } ? deepSleepColor : lightSleepColor.Value;
        }
    }

    protected override void Remove()
    {
        if (release == null)
        {
            base.Remove();
            return;
        }
        world.Keep(gameObject, release);
    }
}
