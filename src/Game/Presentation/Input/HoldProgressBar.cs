/*
 * Shows and fills one image for InteractionController, which finds it through the static main and
 * calls HoldStart, HoldUpdate and HoldEnd in that order. Awake registers the bar and hides the
 * image.
 */
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>The bar a long press on the play field fills; it starts filling after a quarter of the hold.</summary>
internal sealed class HoldProgressBar : Behaviour
{
    private static HoldProgressBar? instance;

    public Image? image;

    /// <summary>
    /// Gives null once the registered bar is destroyed, so callers have to allow for none.
    /// </summary>
    public static HoldProgressBar? main => instance is { destroyed: false } ? instance : null;

    protected override void Awake()
    {
        instance = this;
        image ??= GetComponent<Image>();
        HoldEnd();
    }

    public void HoldStart()
    {
        if (image != null)
        {
            image.enabled = true;
            image.fillAmount = 0f;
        }
    }

    public void HoldUpdate(float fraction)
    {
        if (image != null)
        {
            // Stretches the last three quarters over the whole bar: 0.625 reaches the easing as
            // 0.5.
            image.fillAmount = fraction < 0.25f ? 0f : Easing.SineInOut(0f, 1f, (fraction - 0.25f) / 0.75f);
        }
    }

    public void HoldEnd()
    {
        if (image != null)
        {
            image.enabled = false;
        }
    }
}
