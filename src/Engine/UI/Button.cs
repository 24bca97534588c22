using Cavebloom.Engine.Events;

namespace Cavebloom.Engine.UI;

/// <summary>A pressable element: a click of the pointer on it, or the keyboard's confirm while it has the focus.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public ClickEvent onClick = new();

    public void OnPointerClick(PointerEventData eventData) => Press();

    public void OnSubmit() => Press();

    private void Press()
    {
        if (interactable && isActiveAndEnabled)
        {
            onClick.Invoke();
        }
    }
}
