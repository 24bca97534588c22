using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Input;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>
/// The modal card of a popup; tells when it goes, however it goes. While shown it holds the keyboard: Escape
/// closes it, the move keys walk the focus along its action buttons, and confirm is left to the focused button.
/// </summary>
internal sealed class PopupController : Behaviour, IKeyHandler
{
    public const string Tag = "Popup";

    public GameObject? errorContainer;

    public event Action? OnClose;

    public void Close() => world.Destroy(gameObject);

    public void SetErrorText(string? text)
    {
        if (errorContainer == null)
        {
            return;
        }
        errorContainer.SetActive(text != null);
        if (text != null && errorContainer.transform.Find("Viewport/Content/Text")?.gameObject.GetComponent<Text>() is { } label)
        {
            label.text = text;
        }
    }

    protected override void Start()
    {
        ((RectTransform)transform).Stretch();
        AudioClipStore.main?.popupOpen.Play(0.2f);
    }

    /// <summary>A card covered by another is hidden, and gives the keyboard to it until it shows again.</summary>
    protected override void OnEnable() => world.focus.Push(this);

    protected override void OnDisable() => world.focus.Remove(this);

    public bool TakeKey(Key key)
    {
        if (MoveKeys.IsCancel(key))
        {
            Close();
            return true;
        }
        if (DirectionalPick.Direction(key) is not { } direction)
        {
            return false;
        }
        WalkActions(direction);
        return true;
    }

    private void WalkActions(Vector2 direction)
    {
        if (transform.Find("Frame/Actions") is not { } actions)
        {
            return;
        }
        var buttons = actions.children.Select(child => child.gameObject.GetComponent<Button>()).OfType<Button>().Where(b => b.isActiveAndEnabled).ToList();
        if (buttons.Count == 0)
        {
            return;
        }
        var current = buttons.FindIndex(button => button.gameObject == world.events.selected);
        var next = current < 0 ? 0 : DirectionalPick.Next(Centre(buttons[current]), buttons.Select(Centre).ToList(), direction) ?? current;
        world.events.SetSelectedGameObject(buttons[next].gameObject);
    }

    private static Vector2 Centre(Button button) => new(button.transform.position.X, button.transform.position.Y);

    protected override void OnDestroy()
    {
        OnClose?.Invoke();
        AudioClipStore.main?.popupClose.Play(0.2f);
    }
}
