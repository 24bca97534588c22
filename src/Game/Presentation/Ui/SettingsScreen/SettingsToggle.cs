using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>An on-off switch of the settings screen: its row is a button that flips it; the track lights up and the knob slides when on.</summary>
internal sealed class SettingsToggle : Behaviour
{
    public static readonly Color OnColor = new(0.45f, 0.72f, 0.38f);
    public static readonly Color OffColor = new(0.3f, 0.29f, 0.32f);

    public Image? track;
    public RectTransform? knob;
    public Text? stateLabel;

    public bool isOn { get; private set; } = true;

    /// <summary>Raised with the new state when the user flips the switch.</summary>
    public event Action<bool>? onValueChanged;

    public void Flip()
    {
        isOn = !isOn;
        Show();
        onValueChanged?.Invoke(isOn);
    }

    /// <summary>Shows a state without telling anyone, as the screen does when it opens.</summary>
    public void SetIsOnWithoutNotify(bool on)
    {
        isOn = on;
        Show();
    }

    private void Show()
    {
        if (track != null)
        {
            track.color = isOn ? OnColor : OffColor;
        }
        if (knob != null)
        {
            knob.anchorMin = knob.anchorMax = knob.pivot = new Vector2(isOn ? 1 : 0, 0.5f);
        }
        if (stateLabel != null)
        {
            stateLabel.text = isOn ? "On" : "Off";
        }
    }
}
