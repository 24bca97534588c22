/*
 * Shows the joystick where the pointer goes down, then hides and resets it on release; with no
 * joystick assigned, both do nothing.
 */
using System.Numerics;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>The area where a finger brings up the joystick under it.</summary>
internal sealed class SwipeInputController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public JoystickController? joystick;

    public void OnPointerDown(PointerEventData eventData)
    {
        if (joystick == null)
        {
            return;
        }
        joystick.gameObject.SetActive(true);
        // The pointer position is used unconverted, so it must share the joystick's coordinate
        // space.
        joystick.transform.position = new Vector3(eventData.position, 0);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (joystick == null)
        {
            return;
        }
        joystick.gameObject.SetActive(false);
        joystick.Reset();
    }
}
