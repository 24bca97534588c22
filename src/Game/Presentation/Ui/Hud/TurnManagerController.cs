using Cavebloom.Game.Presentation.Common;
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Platform.Collections;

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

    /// <summary>How far below its group's first the last creature of a group may sit, so that the panel holds them all.</summary>
    public const float StackDepth = 16f;

    /// <summary>The marks' pictures are this far apart at the least, so that the three never cover one another.</summary>
    public const float MarkGap = 18f;

    private static readonly string[] MarkNames = ["Attack", "Move", "Wait"];
    private static readonly ActionType[] MarkActions = [ActionType.ATTACK, ActionType.MOVE, ActionType.WAIT];
    private const int GlideFrames = 10;
    private const float GlideShare = 0.33f;

    public readonly Dictionary<ISteppable, GameObject> markers = new();
    public GameObject? markerTemplate;
    public RectTransform? rectTransform;
    public bool needsUpdate;

    /// <summary>The span of the panel, from the player's place, in which a mark's centre keeps the whole mark inside.</summary>
    public float marksFrom;
    public float marksTo = UnitsPerTime * Horizon;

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

    // Turning the timeline's object off stops its routines, and with them the glides under way.
    protected override void OnEnable()
    {
        if (_gliding is not { isDone: false })
        {
            _glides.Clear();
            _gliding = StartCoroutine(RunGlides());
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

    // Laid out every frame, so the lists are kept and refilled rather than made by queries each time.
    private readonly List<ISteppable> _inPlay = new();
    private readonly List<Actor> _shown = new();
    private readonly List<float> _shownOrder = new();
    private readonly List<ISteppable> _gone = new();
    private readonly List<Actor> _sameTime = new();
    private readonly List<Actor> _byPriority = new();

    // Markers of actors gone from view fade out, then wait out of the scene for the next to come into view.
    private readonly SpareObjects _spareMarkers = new();

    // The glides under way, oldest first, all moved by one routine so that starting one makes no garbage.
    private readonly List<Glide> _glides = new();
    private Coroutine? _gliding;

    protected override void LateUpdate()
    {
        if (GameModel.main is not { player: { } player } model)
        {
            return;
        }
        ListShown(model);
        DropMarkersOfHidden();
        foreach (var actor in _shown)
        {
            if (!markers.ContainsKey(actor))
            {
                markers[actor] = MakeMarker(actor);
            }
        }
        for (var i = 0; i < _shown.Count; i++)
        {
            if (FirstAtItsTime(i))
            {
                PlaceSameTime(_shown[i].timeUntilTurn(), i);
            }
        }
        PlaceMarks(player);
    }

    private readonly (float x, int mark)[] _marks = new (float, int)[3];
    private readonly float[] _markPlaces = new float[3];

    /// <summary>Each mark at what its action would cost the player; marks of costs too close to tell apart are spread.</summary>
    private void PlaceMarks(Player player)
    {
        for (var i = 0; i < _marks.Length; i++)
        {
            _marks[i] = (UnitsPerTime * player.GetActionCost(MarkActions[i]), i);
        }
        Array.Sort(_marks);
        for (var i = 0; i < _marks.Length; i++)
        {
            _markPlaces[i] = _marks[i].x;
        }
        MarkSpread.Spread(_markPlaces, MarkGap, marksFrom, marksTo);
        for (var i = 0; i < _marks.Length; i++)
        {
            if (transform.Find(MarkNames[_marks[i].mark]) is { } mark)
            {
                MoveTo(mark.gameObject, _markPlaces[i]);
            }
        }
    }

    /// <summary>The visible actors due within the horizon, soonest first; the player goes before a creature due at the same time.</summary>
    private void ListShown(GameModel model)
    {
        _shown.Clear();
        _shownOrder.Clear();
        _inPlay.Clear();
        model.ListEntitiesInPlay(_inPlay);
        foreach (var steppable in _inPlay)
        {
            if (steppable is Actor actor && actor.timeUntilTurn() <= Horizon && actor.isVisible)
            {
                var at = _shownOrder.InsertInOrder(actor.timeUntilTurn() + 0.001f * actor.turnPriority, static (a, b) => a.CompareTo(b));
                _shown.Insert(at, actor);
            }
        }
    }

    private void DropMarkersOfHidden()
    {
        _gone.Clear();
        foreach (var steppable in markers.Keys)
        {
            if (steppable is not Actor actor || !_shown.Contains(actor))
            {
                _gone.Add(steppable);
            }
        }
        foreach (var gone in _gone)
        {
            FadeThenDestroy.Out(markers[gone], _spareMarkers.keep);
            markers.Remove(gone);
        }
    }

    private bool FirstAtItsTime(int index)
    {
        var time = _shown[index].timeUntilTurn();
        for (var i = 0; i < index; i++)
        {
            if (_shown[i].timeUntilTurn().Equals(time))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The actors due at one time share a place on the timeline, stacked by turn priority.</summary>
    private void PlaceSameTime(float time, int first)
    {
        _sameTime.Clear();
        _byPriority.Clear();
        for (var i = first; i < _shown.Count; i++)
        {
            if (_shown[i].timeUntilTurn().Equals(time))
            {
                _sameTime.Add(_shown[i]);
            }
        }
        foreach (var actor in _sameTime)
        {
            _byPriority.InsertInOrder(actor, static (a, b) => a.turnPriority.CompareTo(b.turnPriority));
        }
        // A group too big for the panel at the full step shares the room evenly.
        var step = _byPriority.Count > 1 ? MathF.Min(StackStep, StackDepth / (_byPriority.Count - 1)) : 0f;
        for (var index = 0; index < _byPriority.Count; index++)
        {
            if (markers[_byPriority[index]].transform.Find("Creature") is RectTransform creature)
            {
                creature.anchoredPosition = new Vector2(0, -step * index);
            }
        }
        foreach (var actor in _sameTime)
        {
            MoveTo(markers[actor], UnitsPerTime * actor.timeUntilTurn());
        }
    }

    private GameObject MakeMarker(Actor actor)
    {
        var marker = TakeSpareMarker() ?? world.Instantiate(markerTemplate!, transform);
        marker.SetActive(true);
        if (marker.transform.Find("Creature")?.gameObject.GetComponent<Image>() is { } picture)
        {
            if (PictureOf(actor) is { } renderer)
            {
                picture.sprite = renderer.sprite;
                picture.color = renderer.color;
            }
            else if (TemplatePicture() is { } original)
            {
                picture.sprite = original.sprite;
                picture.color = original.color;
            }
        }
        return marker;
    }

    /// <summary>A faded marker shown again, placed as a new one would be: last in the row, where the template stands.</summary>
    private GameObject? TakeSpareMarker()
    {
        if (!_spareMarkers.TryTake(out var spare))
        {
            return null;
        }
        var rect = (RectTransform)world.Reuse(spare, transform).transform;
        ForgetGlides(rect);
        rect.anchoredPosition = ((RectTransform)markerTemplate!.transform).anchoredPosition;
        if (rect.Find("Creature") is RectTransform creature && markerTemplate.transform.Find("Creature") is RectTransform original)
        {
            creature.anchoredPosition = original.anchoredPosition;
        }
        return spare;
    }

    private Image? TemplatePicture() => markerTemplate?.transform.Find("Creature")?.gameObject.GetComponent<Image>();

    private void ForgetGlides(RectTransform rect)
    {
        var kept = 0;
        for (var i = 0; i < _glides.Count; i++)
        {
            if (_glides[i].rect != rect)
            {
                _glides[kept++] = _glides[i];
            }
        }
        _glides.RemoveRange(kept, _glides.Count - kept);
    }

    /// <summary>The actor's picture as its view draws it, else as its view template does; the player's from the player's figure.</summary>
    private SpriteRenderer? PictureOf(Actor actor)
    {
        if (actor is Player)
        {
            return world.Find(PlayerController.ObjectName)?.GetComponentInChildren<SpriteRenderer>();
        }
        return FloorController.current?.ViewFor(actor)?.GetComponentInChildren<SpriteRenderer>()
            ?? FloorController.GetEntityTemplate(world, actor)?.prototype.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
    }

    /// <summary>Each frame off target starts a glide of ten frames, each a third of the way there; overlapping glides settle it quickly.</summary>
    private void MoveTo(GameObject mark, float x)
    {
        var rect = (RectTransform)mark.transform;
        if (rect.anchoredPosition.X != x)
        {
            _glides.Add(new Glide(rect, x, GlideFrames));
        }
    }

    /// <summary>A mark on its way to a place, and how many more ends of frames it moves.</summary>
    private record struct Glide(RectTransform rect, float x, int framesLeft);

    private IEnumerator RunGlides()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            var kept = 0;
            for (var i = 0; i < _glides.Count; i++)
            {
                var glide = _glides[i];
                if (!glide.rect.gameObject.destroyed)
                {
                    Step(glide.rect, glide.x);
                    if (glide.framesLeft > 1)
                    {
                        _glides[kept++] = glide with { framesLeft = glide.framesLeft - 1 };
                    }
                }
            }
            _glides.RemoveRange(kept, _glides.Count - kept);
        }
    }

    private static void Step(RectTransform rect, float x)
    {
        var at = rect.anchoredPosition;
        var next = at.X + (x - at.X) * GlideShare;
        // A step too small for the float to move lands the mark, or it would stay off target and glide forever.
        rect.anchoredPosition = at with { X = next == at.X ? x : next };
    }
}
