/*
 * Runs the tutorial as a set of listeners on top of the floor view. Start hides the display's
 * parts, marks the things to notice, queues the movement hint and subscribes to the turn manager,
 * the player, the inventory and the floor. The Detect methods run at each step until their
 * condition holds, then take themselves off, clear the player's tasks and show a hint, some also
 * sliding a part in. The status and tutorial-ended handlers stay registered until OnDestroy, which
 * undoes whatever Subscribe set up.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Presentation.Tutorial;

/// <summary>
/// The tutorial floor's view. It starts with the heads-up display hidden and the things to notice highlighted,
/// stops the player with a hint the first time each of them comes into sight, slides each part of the display
/// in the first time it is of use, and leaves the game scene when the floor says the tutorial is over.
/// </summary>
internal sealed class TutorialFloorController : FloorController, IStatusAddedHandler
{
    public const string HighlightTemplate = "Highlight";
    public const string MovePrompt = "Use D-Pad to move.";
    public const string TapPrompt = "Tap on things to learn about them.";
    public const string JackalsPrompt = "Jackals move fast. Use the Guardleaf!";
    public const string BerryBushPrompt = "Harvest the Berry Bush!";
    public const string SeedPrompt = "Plant the Seed!";
    public const string BatsPrompt = "Bats attack other creatures!";
    private const float LongMessage = 5f;
    private const float MovePromptDelay = 1f;
    private const float SightingPromptDelay = 0.25f;
    /// <summary>
    /// Handed to the player's AddTimedEvent, whereas the two delays above are real seconds.
    /// </summary>
    private const float HpBarDelayTurns = 2f;
    private const float SlideSeconds = 2f;
    /// <summary>
    /// A starting x in the part's anchoredPosition, not a distance from its resting place: a part
    /// that rests at x = -100 travels 1000 units from here.
    /// </summary>
    private const float FromRight = 900f;
    private const float FromLeft = -900f;

    public GameObject? hpBar;
    public GameObject? waterIndicator;
    public GameObject? inventoryToggle;
    public GameObject? inventoryContainer;
    public GameObject? statuses;
    public GameObject? depth;
    public GameObject? enemiesLeft;
    public List<GameObject> allUI = new();

    /// <summary>
    /// Set in Start. OnDestroy takes a null here to mean that nothing was subscribed.
    /// </summary>
    private Player player = null!;
    private TurnManager turns = null!;

    /// <summary>
    /// The cast throws if the controller is given a floor of another kind.
    /// </summary>
    public TutorialFloor tutFloor => (TutorialFloor)floor;

    protected override void Start()
    {
        base.Start();
        var model = GameModel.RequireMain();
        player = model.player!;
        turns = model.turnManager;
        // The parts have to be found and hidden before Subscribe, since HandleStatusAdded slides
        // the statuses in only while they are inactive.
        FindInterface();
        foreach (var part in allUI)
        {
            part.SetActive(false);
        }
        // One jackal stands for the pack, and the index needs the floor to have at least one.
        Highlight(tutFloor.blob, tutFloor.guardleaf, tutFloor.jackals[0], tutFloor.berryBush, tutFloor.astoria, tutFloor.bat);
        StartTutorial();
        Subscribe();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (player == null)
        {
            return;
        }
        // Taking off a handler that has already removed itself does nothing, so the one-time
        // handlers need no check here.
        turns.OnStep -= DetectBlobVisible;
        turns.OnStep -= DetectJackalsVisible;
        turns.OnStep -= DetectEnteredBerryBushRoom;
        turns.OnStep -= DetectEnteredFinalRoom;
        player.nonserializedModifiers.Remove(this);
        player.inventory.OnItemAdded -= HandleFirstItemAdded;
        player.inventory.OnItemAdded -= HandleSeedPickup;
        player.OnChangeWater -= HandleChangeWater;
        tutFloor.OnTutorialEnded -= HandleTutorialEnded;
    }

    public void StartTutorial() => StartCoroutine(ShowMessageAfter(MovePromptDelay, MovePrompt, LongMessage));

    /// <summary>The display's parts are found by name; a part the display lacks is left out.</summary>
    private void FindInterface()
    {
        var canvas = world.Find("Canvas")?.transform;
        hpBar = FindPart(canvas, "Hearts");
        waterIndicator = FindPart(canvas, "Water Indicator");
        inventoryToggle = FindPart(canvas, "Inventory Toggle");
        inventoryContainer = FindPart(canvas, "Inventory Container");
        statuses = FindPart(canvas, "Statuses");
        depth = FindPart(canvas, "Depth");
        enemiesLeft = FindPart(canvas, "Enemies Left");
        // OfType drops the nulls, so Start can hide the whole list without checks. The fields keep
        // their nulls, which AnimateHorizontally ignores.
        allUI = new[] { hpBar, statuses, waterIndicator, inventoryToggle, inventoryContainer, depth, enemiesLeft }
            .OfType<GameObject>().ToList();
    }

    /// <summary>Searched under the canvas only: creature views have "Statuses" children of their own.</summary>
    private static GameObject? FindPart(Transform? under, string name)
    {
        if (under == null)
        {
            return null;
        }
        // Depth first: a child's whole subtree is searched before its next sibling, so of two
        // objects with the same name the one in the earlier branch wins, even if it lies deeper.
        foreach (var child in under.children)
        {
            if (child.name == name)
            {
                return child.gameObject;
            }
            if (FindPart(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }

    private void Highlight(params Entity[] entities)
    {
        foreach (var entity in entities)
        {
            // An entity with no view, or with one already destroyed, goes unmarked.
            if (ViewFor(entity) is { destroyed: false } view)
            {
                TemplateCache.Effects.Instantiate(world, HighlightTemplate, view.transform);
            }
        }
    }

    /// <summary>
    /// These sources belong to the game model and not to this view, so each line added here needs
    /// its counterpart in OnDestroy.
    /// </summary>
    private void Subscribe()
    {
        turns.OnStep += DetectBlobVisible;
        player.nonserializedModifiers.Add(this);
        turns.OnStep += DetectJackalsVisible;
        turns.OnStep += DetectEnteredBerryBushRoom;
        player.inventory.OnItemAdded += HandleFirstItemAdded;
        player.inventory.OnItemAdded += HandleSeedPickup;
        player.OnChangeWater += HandleChangeWater;
        turns.OnStep += DetectEnteredFinalRoom;
        tutFloor.OnTutorialEnded += HandleTutorialEnded;
    }

    public void DetectBlobVisible(ISteppable _)
    {
        if (!tutFloor.blob.isVisible)
        {
            return;
        }
        turns.OnStep -= DetectBlobVisible;
        // Drops the walk in progress, so that the player halts at the sighting instead of going on
        // to the old destination.
        player.ClearTasks();
        player.AddTimedEvent(HpBarDelayTurns, () => AnimateHorizontally(hpBar, FromRight, SlideSeconds));
        StartCoroutine(ShowMessageAfter(SightingPromptDelay, TapPrompt, LongMessage));
    }

    public void DetectJackalsVisible(ISteppable _)
    {
        // One visible jackal is enough, and it need not be the highlighted one.
        if (!tutFloor.jackals.Any(jackal => jackal.isVisible))
        {
            return;
        }
        turns.OnStep -= DetectJackalsVisible;
        player.ClearTasks();
        StartCoroutine(ShowMessageAfter(SightingPromptDelay, JackalsPrompt, LongMessage));
    }

    /// <summary>
    /// Goes by the bush coming into sight, not by the player's position, and shows its hint at
    /// once, without the delay of the two sightings above.
    /// </summary>
    public void DetectEnteredBerryBushRoom(ISteppable _)
    {
        if (!tutFloor.berryBush.isVisible)
        {
            return;
        }
        turns.OnStep -= DetectEnteredBerryBushRoom;
        player.ClearTasks();
        Messages.Create(world, BerryBushPrompt);
    }

    public void DetectEnteredFinalRoom(ISteppable _)
    {
        // With the room's min.x at 20 this still waits at x = 18 and goes off at x = 19, one
        // column before the room's left edge. The y position plays no part.
        if (player.pos.x < tutFloor.endRoom.min.x - 1)
        {
            return;
        }
        turns.OnStep -= DetectEnteredFinalRoom;
        player.ClearTasks();
        AnimateHorizontally(enemiesLeft, FromRight, SlideSeconds);
        Messages.Create(world, BatsPrompt);
    }

    /// <summary>The first status slides the statuses in; later ones find them shown.</summary>
    public void HandleStatusAdded(Status status)
    {
        // This handler stays registered, so the inactive state is what keeps a later status from
        // starting the slide again: AnimateHorizontally activates the part before it moves.
        if (statuses is { activeSelf: false })
        {
            AnimateHorizontally(statuses, FromRight, SlideSeconds);
        }
    }

    /// <summary>
    /// Any item will do. When the first one is a seed, HandleSeedPickup answers the same pickup
    /// with its hint.
    /// </summary>
    public void HandleFirstItemAdded(Item item, Entity? source)
    {
        player.inventory.OnItemAdded -= HandleFirstItemAdded;
        AnimateHorizontally(inventoryToggle, FromRight, SlideSeconds);
        AnimateHorizontally(inventoryContainer, FromRight, SlideSeconds);
    }

    public void HandleSeedPickup(Item item, Entity? source)
    {
        // Other items leave the handler subscribed, so the hint waits for the first seed however
        // many items come before it.
        if (item is not ItemSeed)
        {
            return;
        }
        player.inventory.OnItemAdded -= HandleSeedPickup;
        Messages.Create(world, SeedPrompt);
    }

    /// <summary>
    /// The amount is not looked at: the first reported change brings the indicator in, whether
    /// water was gained or spent.
    /// </summary>
    public void HandleChangeWater(int change)
    {
        AnimateHorizontally(waterIndicator, FromLeft, SlideSeconds);
        player.OnChangeWater -= HandleChangeWater;
    }

    /// <summary>The first tutorial goes on to a new run; one taken again later, with a run saved, back to the title.</summary>
    public void HandleTutorialEnded()
    {
        var overlay = world.Find(SceneParts.BlackOverlayName)?.GetComponent<Image>();
        string next;
        if (!Serializer.HasSave())
        {
            // The new run is made before the transition starts, so it is in place by the time the
            // game scene is asked for.
            GameModel.GenerateNewGameAndSetMain();
            next = GameScene.Name;
        }
        else
        {
            next = IntroScene.Name;
        }
        Transitions.GoToScene(this, overlay, next);
    }

    /// <summary>Shows the part and slides it along x from the start to where it stands, easing out.</summary>
    public void AnimateHorizontally(GameObject? part, float startX, float duration)
    {
        if (part == null)
        {
            return;
        }
        part.SetActive(true);
        var dPad = part.GetComponent<DPadController>();
        if (dPad != null)
        {
            // The pad is off while it moves and comes back on only in a call where p is exactly 1,
            // so the animation has to end on that value.
            dPad.enabled = false;
        }
        var rect = (RectTransform)part.transform;
        // The resting place is read here, before the first step moves the part. A slide must
        // therefore not be started on a part still in motion, or it would take the halfway
        // position as its goal.
        var target = rect.anchoredPosition;
        StartCoroutine(Transitions.Animate(world, duration, p =>
        {
            var q = Math.Clamp(Easing.CubicOut(0f, 1f, p), 0f, 1f);
            // From 900 to a resting x of -100, q = 0.5 gives 400 and q = 1 gives -100. The clamp
            // on q keeps the part from passing its resting place.
            rect.anchoredPosition = new Vector2(startX + q * (target.X - startX), target.Y);
            if (p == 1f && dPad != null)
            {
                dPad.enabled = true;
            }
        }));
    }

    /// <summary>
    /// The wait runs in real time, so the hint does not depend on the game's time scale.
    /// </summary>
    private IEnumerator ShowMessageAfter(float seconds, string message, float duration)
    {
        yield return new WaitForSecondsRealtime(seconds);
        Messages.Create(world, message, duration);
    }
}
