/*
 * Hears the release, wherever it happens, if its object took the press.
 */
namespace Cavebloom.Engine.Events;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
