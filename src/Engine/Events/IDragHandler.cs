/*
 * Makes an object draggable: it hears the pointer's moves during a drag.
 */
namespace Cavebloom.Engine.Events;

public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
