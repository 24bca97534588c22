/*
 * Hears the release that ends a drag, after any OnPointerUp.
 */
namespace Cavebloom.Engine.Events;

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
