using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The number of a floating hit-point change, coloured by its sign.</summary>
internal sealed class HPChangeTextColor : Behaviour
{
    public static readonly Color DamageColor = new(0.7921569f, 0.1411765f, 0.03137255f);
    public static readonly Color NeutralColor = new(0.8f, 0.8f, 0.8f);
    public static readonly Color HealColor = new(0.109082f, 0.9803922f, 0.04313723f);

    /// <summary>The red of a loss is as dark as the floor, so its letters are ringed in light; the others in dark.</summary>
    public static readonly Color DamageOutline = new(1f, 0.93f, 0.84f);

    public Text? text;

    public void SetHPChange(int change, bool healing)
    {
        text = GetComponentInChildren<Text>();
        if (text == null)
        {
            return;
        }
        text.text = change.ToString();
        var gain = change > 0 || healing;
        text.color = gain ? HealColor : change == 0 ? NeutralColor : DamageColor;
        text.outline = gain || change == 0 ? EffectTemplates.DarkOutline : DamageOutline;
    }
}
