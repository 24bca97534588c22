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

    public Text? text;

    public void SetHPChange(int change, bool healing)
    {
        text = GetComponentInChildren<Text>();
        if (text == null)
        {
            return;
        }
        text.text = change.ToString();
        text.color = change > 0 || healing ? HealColor : change == 0 ? NeutralColor : DamageColor;
    }
}
