using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>One status of the player: its picture, a red outline for a debuff, the stack count of a stacking one; it fades when the status goes.</summary>
internal sealed class StatusIconController : Behaviour
{
    public Status? status;
    public Image? icon;
    public GameObject? redOutline;
    public Text? text;

    /// <summary>Takes the icon once it has faded, to show it again for a later status.</summary>
    public Action<GameObject>? release;

    // Icons are shown again for status after status, so the handler each status is given is made once.
    private Action? _fadeOut;
    private Action fadeOut => _fadeOut ??= FadeOut;

    protected override void Start()
    {
        if (status == null)
        {
            return;
        }
        icon ??= transform.Find("Icon")?.gameObject.GetComponent<Image>();
        text ??= GetComponentInChildren<Text>(includeInactive: true);
        redOutline?.SetActive(status.isDebuff);
        if (icon != null)
        {
            icon.sprite = ObjectInfo.GetSpriteFor(world, status);
        }
        text?.gameObject.SetActive(status is StackingStatus);
        if (status.list == null)
        {
            FadeOut();
        }
        else
        {
            status.OnRemoved += fadeOut;
        }
    }

    protected override void OnDestroy()
    {
        if (status != null)
        {
            status.OnRemoved -= fadeOut;
        }
    }

    private void FadeOut()
    {
        if (destroyed || FadeThenDestroy.IsFading(gameObject))
        {
            return;
        }
        if (release == null)
        {
            gameObject.AddComponent<FadeThenDestroy>();
            return;
        }
        status!.OnRemoved -= fadeOut;
        FadeThenDestroy.Out(gameObject, release);
    }

    protected override void Update()
    {
        if (status is StackingStatus stacking && text != null)
        {
            text.text = stacking.stacks.ToString();
        }
    }

    public void OpenPopup()
    {
        if (status == null)
        {
            return;
        }
        Popups.Create(world, status.displayName, status.isDebuff ? "Debuff" : "Status", status.Info(), ObjectInfo.GetFlavorTextFor(status),
            icon?.gameObject, null, null, null);
    }
}
