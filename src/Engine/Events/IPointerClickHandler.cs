/*
 * Hears a press released over the same click target without dragging.
 */
namespace Cavebloom.Engine.Events;

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
