/*
 * Hears the wheel turn over its object or a descendant, through scrollDelta.
 */
namespace Cavebloom.Engine.Events;

public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
