using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Answers a tap on its interface object with a small inward pulse.</summary>
internal sealed class TapToPulse : Behaviour, IPointerClickHandler
{
    public const float TapScale = 0.9f;

    public void OnPointerClick(PointerEventData eventData)
    {
        // A second pulse begun mid-pulse would take the shrunk scale for the object's own and leave it shrunk.
        if (GetComponent<PulseAnimation>() == null)
        {
            gameObject.AddComponent<PulseAnimation>().Scale(TapScale);
        }
    }
}
