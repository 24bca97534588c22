using Cavebloom.Engine.Events;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>A view's answer when the player chooses its entity's cell (a long press, the d-pad, a key).</summary>
internal interface IPlayerInteractHandler
{
    /// <summary>The press's pointer data; none for the d-pad, the joystick and the keyboard.</summary>
    void HandleInteracted(PointerEventData? pointerData);
}
