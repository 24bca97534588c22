using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Creatures;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Game.Presentation.Views.Plants;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>
/// The turn timeline: a marker for every visible actor due within the next 2.5 units of game time, placed by
/// how soon it acts, beside three marks for what the player's attack, move and wait would cost.
/// </summary>
internal sealed class TurnManagerController : Behaviour
{
    public const string ObjectName = "Turn Timeline";
    public const float UnitsPerTime = 100f;
    public const float Horizon = 2.5f;
    public const float StackStep = 16f;
    private const int GlideFrames = 10;
    private const float GlideShare = 0.33f;

    public readonly Dictionary<ISteppable, GameObject> markers = new();
    public GameObject? markerTemplate;
    public RectTransform? rectTransform;
    public bool needsUpdate;

    private TurnManager? turns;

    protected override void Start()
    {
        rectTransform ??= (RectTransform)transform;
        turns = GameModel.main?.turnManager;
        if (turns != null)
        {
            turns.OnStep += HandleStep;
        }
    }

    protected override void OnDestroy()
    {
        if (turns != null)
        {
            turns.OnStep -= HandleStep;
        }
    }

    public void HandleStep(ISteppable steppable) => needsUpdate = true;

    protected override void LateUpdate()
    {
        if (GameModel.main is not { player: { } player } model)
        {
            return;
        }
        var shown = model.GetAllEntitiesInPlay().OfType<Actor>()
            .Where(actor => actor.timeUntilTurn() <= Horizon && actor.isVisible)
            .OrderBy(actor => actor.timeUntilTurn() + 0.001f * actor.turnPriority)
            .ToList();
        foreach (var gone in markers.Keys.Where(actor => !shown.Contains(actor)).ToList())
        {
            markers[gone].AddComponent<FadeThenDestroy>();
            markers.Remove(gone);
        }
        foreach (var actor in shown.Where(actor => !markers.ContainsKey(actor)))
        {
            markers[actor] = MakeMarker(actor);
        }
        foreach (var group in shown.GroupBy(actor => actor.timeUntilTurn()))
        {
            var index = 0;
            foreach (var actor in group.OrderBy(actor => actor.turnPriority))
            {
                if (markers[actor].transform.Find("Creature") is RectTransform creature)
                {
                    creature.anchoredPosition = new Vector2(0, -StackStep * index);
                }
                index++;
            }
            foreach (var actor in group)
            {
                MoveTo(markers[actor], UnitsPerTime * actor.timeUntilTurn());
            }
        }
        MoveMark("Attack", player.GetActionCost(ActionType.ATTACK));
        MoveMark("Move", player.GetActionCost(ActionType.MOVE));
        MoveMark("Wait", player.GetActionCost(ActionType.WAIT));
    }

    private GameObject MakeMarker(Actor actor)
    {
        var marker = world.Instantiate(markerTemplate!, transform);
        marker.SetActive(true);
        if (marker.transform.Find("Creature")?.gameObject.GetComponent<Image>() is { } picture && PictureOf(actor) is { } renderer)
        {
            picture.sprite = renderer.sprite;
            picture.color = renderer.color;
        }
        return marker;
    }

    /// <summary>The actor's picture as its view draws it, else as its view template does; the player's from the player's figure.</summary>
    private SpriteRenderer? PictureOf(Actor actor)
    {
        if (actor is Player)
        {
            return world.Find(PlayerController.ObjectName)?.GetComponentInChildren<SpriteRenderer>();
        }
        return FloorController.current?.ViewFor(actor)?.GetComponentInChildren<SpriteRenderer>()
            ?? FloorController.GetEntityTemplate(actor)?.prototype.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    private void MoveMark(string name, float cost)
    {
        if (transform.Find(name) is { } mark)
        {
            MoveTo(mark.gameObject, UnitsPerTime * cost);
        }
    }

    /// <summary>Each frame off target starts a glide of ten frames, each a third of the way there; overlapping glides settle it quickly.</summary>
    private void MoveTo(GameObject mark, float x)
    {
        var rect = (RectTransform)mark.transform;
        if (rect.anchoredPosition.X != x)
        {
            StartCoroutine(Glide(rect, x));
        }
    }

    private static IEnumerator Glide(RectTransform rect, float x)
    {
        for (var i = 0; i < GlideFrames; i++)
        {
            yield return new WaitForEndOfFrame();
            if (rect.gameObject.destroyed)
            {
                yield break;
            }
            var at = rect.anchoredPosition;
            rect.anchoredPosition = at with { X = at.X + (x - at.X) * GlideShare };
        }
    }
}
