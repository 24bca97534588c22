/*
 * Hears the pointer arrive, after the old object's OnPointerExit is sent.
 */
namespace Cavebloom.Engine.Events;

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
