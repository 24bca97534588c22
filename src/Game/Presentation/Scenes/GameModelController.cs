/*
 * Joins the run's model to the views of the scene. Awake fetches the model and the floor template,
 * Start shows the current floor and subscribes to the model's events, and OnDestroy unsubscribes.
 * A task given to the player starts a stepping coroutine, and gameLoop marks it as running until
 * the model asks for the next choice. Update compares the model's floor with the one shown and
 * either swaps views at once or fades when depth 0 is involved.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>
/// Ties the run to the game scene: keeps a view per floor, runs the turn engine's stepping when the player is
/// given a task and forgets it when the stepping ends, shows refusals, saves on pause (telling a failure), and follows floor
/// changes, fading through black to and from home.
/// </summary>
internal sealed class GameModelController : Behaviour
{
    public const string FloorTemplate = "Floor";
    private const float FadeSeconds = 0.5f;
    public const string CouldNotSaveTitle = "Could not save";

    /// <summary>
    /// Still refers to the old controller after its scene is destroyed, so read it through main,
    /// which checks for that.
    /// </summary>
    private static GameModelController? instance;

    public Image? overlay;
    public GameModel model = null!;
    public Template? floorTemplate;
    /// <summary>
    /// Non-null while the model is being stepped; this is what keeps a second stepping from
    /// starting.
    /// </summary>
    public Coroutine? gameLoop;
    public readonly Dictionary<Floor, FloorController> floorControllers = new();
    public FloorController? currentFloorController;
    public bool isTransitioningBetweenHome;

    /// <summary>The driver of the loaded game scene; none once that scene is gone.</summary>
    public static GameModelController? main => instance is { destroyed: false } ? instance : null;

    public FloorController? CurrentFloorController => currentFloorController;

    protected override void Awake()
    {
        world.backend.targetFrameRate = world.backend.refreshRate;
        model = GameModel.RequireMain();
        floorTemplate = world.resources.LoadTemplate(FloorTemplate);
        instance = this;
    }

    protected override void Start()
    {
        currentFloorController = GetOrCreateFloorController(model.currentFloor);
        model.player!.OnSetTask += HandleSetPlayerTask;
        model.turnManager.OnPlayersChoice += HandlePlayersChoice;
        model.turnManager.OnPlayerCannotPerform += HandlePlayerCannotPerform;
        model.OnStairsSaveFailed += HandleStairsSaveFailed;
        model.OnSaveSkipped += HandleSaveSkipped;
        model.OnHeartTaken += HandleHeartTaken;
    }

    /// <summary>
    /// Mirrors Start line for line. The model is not owned here, so a handler left on it could go
    /// on calling a destroyed controller; an event added in Start needs its removal here.
    /// </summary>
    protected override void OnDestroy()
    {
        model.player!.OnSetTask -= HandleSetPlayerTask;
        model.turnManager.OnPlayersChoice -= HandlePlayersChoice;
        model.turnManager.OnPlayerCannotPerform -= HandlePlayerCannotPerform;
        model.OnStairsSaveFailed -= HandleStairsSaveFailed;
        model.OnSaveSkipped -= HandleSaveSkipped;
        model.OnHeartTaken -= HandleHeartTaken;
    }

    public void HandleSetPlayerTask(ActorTask? task)
    {
        // A task set during stepping is left to the loop already running, since a second loop
        // would advance the same model twice.
        if (task != null && gameLoop == null)
        {
            gameLoop = StartCoroutine(Honour(model.StepUntilPlayerChoice()));
        }
    }

    /// <summary>Turns the stepping's waits into the frame loop's: a frame, or real seconds.</summary>
    private IEnumerator Honour(IEnumerable<StepWait> stepping)
    {
        foreach (var wait in stepping)
        {
            yield return wait.isFrame ? null : WaitOf(wait.seconds);
        }
    }

    // The stepping waits a few lengths over and over (the stagger between two actors, the time to the next turn), and
    // a wait holds nothing of the routine that yields it, so one wait of each length met lately is kept.
    private readonly WaitForSecondsRealtime?[] _recentWaits = new WaitForSecondsRealtime?[4];
    /// <summary>
    /// The slot to overwrite next, going 0, 1, 2, 3 and back to 0, so a fifth new length replaces
    /// the oldest wait.
    /// </summary>
    private int _nextWaitSlot;

    private WaitForSecondsRealtime WaitOf(float seconds)
    {
        foreach (var kept in _recentWaits)
        {
            // Exact comparison is enough: a length that differs by a rounding error just gets a
            // wait of its own.
            if (kept != null && kept.seconds == seconds)
            {
                return kept;
            }
        }
        var made = new WaitForSecondsRealtime(seconds);
        _recentWaits[_nextWaitSlot] = made;
        _nextWaitSlot = (_nextWaitSlot + 1) % _recentWaits.Length;
        return made;
    }

    /// <summary>
    /// Only drops the handle and does not stop the coroutine; the next task can then start a new
    /// stepping.
    /// </summary>
    public void HandlePlayersChoice() => gameLoop = null;

    public void HandlePlayerCannotPerform(CannotPerformActionException refusal)
    {
        // A refusal without a message stays silent: no log entry, message or sound.
        if (string.IsNullOrEmpty(refusal.Message))
        {
            return;
        }
        Log.Warning(refusal.Message);
        Messages.Create(world, refusal.Message);
        AudioClipStore.main?.uiError.Play(1);
    }

    /// <summary>
    /// The advice is appended after a space, so the failure's message should read as a full
    /// sentence.
    /// </summary>
    private void HandleStairsSaveFailed(SaveFailedException failure) =>
        Popups.Create(world, CouldNotSaveTitle, "", failure.Message + " You stay on this floor until the run is saved: step onto the stairs again once that is mended.", "", null, null, null, null);

    private void HandleSaveSkipped(SaveFailedException failure) => Messages.Create(world, failure.Message);

    private void HandleHeartTaken(Vector2Int cell) =>
        SpriteFlyAnimation.Create(MasterSpriteAtlas.Of(world)[HudArt.HeartReward], new Vector3(cell.x, cell.y, 0), world.Find(PlayerHeartsController.ObjectName));

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            SaveOnLeaving();
        }
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            SaveOnLeaving();
        }
    }

    /// <summary>A save that fails as the player turns away is told once, in the message line.</summary>
    private void SaveOnLeaving()
    {
        // Only a SaveFailedException is handled here; other exceptions pass to the caller. The log
        // gets the full details, the player just the message.
        try
        {
            Serializer.SaveMainToFile();
        }
        catch (SaveFailedException failure)
        {
            Log.Error(failure.ToString());
            Messages.Create(world, failure.Message);
        }
    }

    public FloorController GetOrCreateFloorController(Floor floor)
    {
        if (!floorControllers.TryGetValue(floor, out var view))
        {
            var made = floorTemplate == null ? new GameObject(FloorTemplate) : world.Instantiate(floorTemplate);
            // A GameObject built without the template may belong to no scene yet, so it is put
            // into the active one.
            if (made.scene == null)
            {
                world.activeScene.Add(made);
            }
            view = floor is TutorialFloor ? made.AddComponent<TutorialFloorController>() : made.AddComponent<FloorController>();
            view.floor = floor;
            floorControllers[floor] = view;
            // Plays only when a view is made; a floor already in the dictionary comes back without
            // the zoom.
            world.mainCamera?.GetComponent<CameraZoom>()?.PlayFloorZoomAnimation();
        }
        return view;
    }

    public void ActivateNewFloor(Floor floor)
    {
        var view = GetOrCreateFloorController(floor);
        // Needed for a kept view, which HomeFade may have switched off earlier.
        view.gameObject.SetActive(true);
        currentFloorController = view;
    }

    protected override void Update()
    {
        var shown = model.currentFloor;
        // During a fade the old floor still counts as shown, so without the flag each frame would
        // start another fade.
        if (shown == currentFloorController?.floor || isTransitioningBetweenHome)
        {
            return;
        }
        // Going from depth 0 to 1, or from 3 to 0, fades; going from 1 to 2 swaps the views within
        // this frame.
        if (shown.depth == 0 || currentFloorController?.floor.depth == 0)
        {
            StartCoroutine(HomeFade());
            return;
        }
        if (currentFloorController != null)
        {
            world.Destroy(currentFloorController.gameObject);
        }
        ActivateNewFloor(shown);
    }

    private IEnumerator HomeFade()
    {
        isTransitioningBetweenHome = true;
        // The old view is hidden rather than destroyed, so it stays in floorControllers for a
        // later return to its floor.
        currentFloorController?.gameObject.SetActive(false);
        // Held in a local so that the very object switched off here is switched on again after the
        // waits.
        var playerObject = PlayerController.current?.gameObject;
        playerObject?.SetActive(false);
        if (overlay != null)
        {
            yield return Transitions.FadeImage(world, overlay, Color.clear, Color.black, FadeSeconds);
        }
        yield return new WaitForSeconds(FadeSeconds);
        // The floor is read again after the waits, about a second with an overlay, so a change
        // made meanwhile is followed.
        ActivateNewFloor(model.currentFloor);
        playerObject?.SetActive(true);
        // Cleared once the new view is in place, so Update can follow floor changes while the
        // black is still fading out.
        isTransitioningBetweenHome = false;
        if (overlay != null)
        {
            StartCoroutine(Transitions.FadeImage(world, overlay, Color.black, Color.clear, FadeSeconds));
        }
    }
}
