using Cavebloom.Engine.Events;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>One press on the play field, which interacts once it has been held for the threshold.</summary>
internal sealed class InputHold(float time, PointerEventData pointerEventData)
{
    public const float THRESHOLD = 0.5f;

    public readonly float time = time;
    public readonly PointerEventData pointerEventData = pointerEventData;
    public readonly float threshold = THRESHOLD;
    public bool triggered;

    public float PercentDone(float t) => Math.Clamp((t - time) / threshold, 0f, 1f);

    public bool ShouldTrigger(float t) => !triggered && PercentDone(t) >= 1f;
}
