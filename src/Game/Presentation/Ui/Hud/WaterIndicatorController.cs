/*
 * The text on screen doubles as the counter's state: Start writes the player's water into it at
 * once, and Update reads it back each frame to step it nearer the current amount. Without a text
 * or a player, both leave the display alone.
 */
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The water counter: it counts toward the player's water one a frame, and a tap explains water.</summary>
internal sealed class WaterIndicatorController : Behaviour
{
    public const string ObjectName = "Water Indicator";
    public const string DropletName = "Water Droplet";

    public Text? text;

    protected override void Start()
    {
        text ??= GetComponentInChildren<Text>();
        if (text != null && GameModel.main?.player is { } player)
        {
            text.text = player.water.ToString();
        }
    }

    protected override void Update()
    {
        if (text == null || GameModel.main?.player is not { } player)
        {
            return;
        }
        // Math.Sign gives -1, 0 or 1, so 7 shown against 10 held becomes 8, 9, 10 over three
        // frames and then stays. Text that does not parse as a whole number jumps straight to the
        // player's water.
        text.text = int.TryParse(text.text, out var shown) ? (shown + Math.Sign(player.water - shown)).ToString() : player.water.ToString();
    }

    public void HandleClicked() =>
        Popups.Create(world, "Water", null, "Use water for planting seeds back home, or other situations that require it.\n\nEvery 10 turns, 1 water evaporates.",
            "Water water everywhere...", transform.Find(DropletName)?.gameObject, null, null, null);
}
