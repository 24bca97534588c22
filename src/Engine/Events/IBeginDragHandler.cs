/*
 * Hears a drag start, once per press, before the first OnDrag.
 */
namespace Cavebloom.Engine.Events;

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
