using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The row of the player's status icons, one per status that joined the player's list, in the order they came.</summary>
internal sealed class PlayerStatusesController : Behaviour, IStatusAddedHandler
{
    public const string ObjectName = "Statuses";
    public const string IconResource = "UI/Status Icon";

    public Template? statusIconTemplate;
    public Player? player;

    // Icons of statuses gone fade out, then wait out of the row for the next status.
    private readonly SpareObjects _spareIcons = new();

    protected override void Start()
    {
        player = GameModel.main?.player;
        if (player == null)
        {
            return;
        }
        player.nonserializedModifiers.Add(this);
        statusIconTemplate = world.resources.LoadTemplate(IconResource);
        foreach (var status in player.statuses.list)
        {
            HandleStatusAdded(status);
        }
    }

    protected override void OnDestroy() => player?.nonserializedModifiers.Remove(this);

    public void HandleStatusAdded(Status status)
    {
        if (statusIconTemplate == null || destroyed)
        {
            return;
        }
        var shown = _spareIcons.TryTake(out var spare) ? world.Reuse(spare, transform) : world.Instantiate(statusIconTemplate, transform);
        var icon = shown.GetComponent<StatusIconController>()!;
        icon.status = status;
        icon.release = _spareIcons.keep;
    }
}
