/*
 * Keeps a hit-point label over the allies and enemies the player can see, for as long as the
 * status marker lives. A pass of LateUpdate lists the actors in sight, makes and destroys labels
 * until `mapping` matches that set, then rewrites changed numbers and moves the labels to their
 * actors' views. `mapping` and `_shown` share the actor as key and must lose it together. The
 * labels are made without a parent, so OnDestroy has to take them down itself.
 */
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

    // Run every frame while the status lasts, so what it finds goes into kept collections.
    private readonly HashSet<Actor> _seen = new();
    private readonly List<Actor> _gone = new();
    private readonly Dictionary<Actor, (int hp, int maxHp)> _shown = new();

    protected override void Start()
    {
        base.Start();
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        // Without a living player on a floor the pass ends here, and labels already made keep
        // their last text and place.
        if (GameModel.main?.player is not { IsDead: false, floor: not null } player)
        {
            return;
        }
        ListSeen(player);
        MatchLabelsToSeen();
        foreach (var (actor, label) in mapping)
        {
            if (label.GetComponentInChildren<Text>() is { } text)
            {
                ShowHitPoints(text, actor);
            }
            if (FloorController.current?.ViewFor(actor) is { } view)
            {
                label.transform.position = view.transform.position;
            }
        }
    }

    private void ListSeen(Player player)
    {
        _seen.Clear();
        player.ListActorsInSight(Faction.Ally | Faction.Enemy, _seen);
        _seen.Remove(player);
    }

    private void MatchLabelsToSeen()
    {
        foreach (var actor in _seen)
        {
            if (!mapping.ContainsKey(actor) && TemplateCache.UI.Instantiate(world, LabelTemplate, null) is { } label)
            {
                mapping[actor] = label;
            }
        }
        // Gathered first and removed in a second loop, so `mapping` does not change while its keys
        // are walked.
        _gone.Clear();
        foreach (var actor in mapping.Keys)
        {
            if (!_seen.Contains(actor))
            {
                _gone.Add(actor);
            }
        }
        foreach (var gone in _gone)
        {
            world.Destroy(mapping[gone]);
            mapping.Remove(gone);
            // If the actor comes back into sight it gets a new label; were its old numbers, say
            // 5/8, still remembered, ShowHitPoints would see no change and leave that label
            // unwritten.
            _shown.Remove(gone);
        }
    }

    /// <summary>Written only when the numbers change, so a label that stays the same makes no new string.</summary>
    private void ShowHitPoints(Text text, Actor actor)
    {
        var now = (actor.hp, actor.maxHp);
        if (!_shown.TryGetValue(actor, out var was) || was != now)
        {
            _shown[actor] = now;
            text.text = $"{actor.hp}/{actor.maxHp}";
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
