using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>The modal card of a popup; tells when it goes, however it goes.</summary>
internal sealed class PopupController : Behaviour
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

    protected override void OnDestroy()
    {
        OnClose?.Invoke();
        AudioClipStore.main?.popupClose.Play(0.2f);
    }
}
