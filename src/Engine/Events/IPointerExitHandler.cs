/*
 * Hears the pointer leave, before the new object's OnPointerEnter is sent.
 */
namespace Cavebloom.Engine.Events;

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
