/*
 * Hears a press begin on its object or on a descendant.
 */
namespace Cavebloom.Engine.Events;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
