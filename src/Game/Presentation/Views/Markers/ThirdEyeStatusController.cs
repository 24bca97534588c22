using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>While the player has the third eye, every ally and enemy in sight wears a label with its exact hit points.</summary>
internal sealed class ThirdEyeStatusController : StatusController
{
    public const string LabelTemplate = "Persistent WorldText";

    public readonly Dictionary<Actor, GameObject> mapping = new();

    protected override void Start()
    {
        base.Start();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (GameModel.main?.player is not { IsDead: false, floor: not null } player)
        {
            return;
        }
        var seen = player.ActorsInSight(Faction.Ally | Faction.Enemy).Where(a => a != player).ToHashSet();
        foreach (var actor in seen.Where(a => !mapping.ContainsKey(a)))
        {
            if (TemplateCache.UI.Instantiate(LabelTemplate, null) is { } label)
            {
                mapping[actor] = label;
            }
        }
        foreach (var gone in mapping.Keys.Where(a => !seen.Contains(a)).ToList())
        {
            world.Destroy(mapping[gone]);
            mapping.Remove(gone);
        }
        foreach (var (actor, label) in mapping)
        {
            if (label.GetComponentInChildren<Text>() is { } text)
            {
                text.text = $"{actor.hp}/{actor.maxHp}";
            }
            if (FloorController.current?.ViewFor(actor) is { } view)
            {
                label.transform.position = view.transform.position;
            }
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (var label in mapping.Values)
        {
            world.Destroy(label);
        }
        mapping.Clear();
    }
}
