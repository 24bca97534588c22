using System.Globalization;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The depth and the game time; a tap shows the play time, the run's seed and the turn engine's last error.</summary>
internal sealed class DepthTextController : Behaviour
{
    public const string ObjectName = "Depth";

    public Text? text;
    private float loadedAt;

    protected override void Start()
    {
        text ??= transform.Find("Text")?.gameObject.GetComponent<Text>();
        loadedAt = world.time.time;
    }

    private (int depth, float time)? shown;

    /// <summary>The label is made again only when the depth or the time moves, not on every frame.</summary>
    protected override void Update()
    {
        if (text != null && GameModel.main is { } model && shown != (model.currentFloor.depth, model.time))
        {
            shown = (model.currentFloor.depth, model.time);
            text.text = string.Create(CultureInfo.InvariantCulture, $"Depth {model.currentFloor.depth}\nTurn {model.time}");
        }
    }

    public void ShowPopup()
    {
        if (GameModel.main is not { } model)
        {
            return;
        }
        var playtime = TimeSpan.FromSeconds(world.time.time - loadedAt).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
        var info = "Playtime " + playtime + "\nSeed " + model.seed.ToString("x", CultureInfo.InvariantCulture);
        Popups.Create(world, null, "", info, "", null, null, null, model.turnManager.latestException?.ToString());
    }
}
