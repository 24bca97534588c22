/*
 * Turns the model's game-over event into the change to the game-over card. The handler subscribes
 * in Start and unsubscribes in OnDestroy, on the model it found at the start. A loss, or a win
 * with no Ezra on the current floor, deletes the saves, stops input and loads the card straight
 * away. A win with Ezra runs a coroutine that pans the camera up, fades to black, moves player and
 * Ezra home and then loads the same card.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Markers;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The game scene's answer to the end of a run: a lost run goes to the game-over scene at once, a won one plays its ending first.</summary>
internal sealed class GameOverHandler : Behaviour
{
    private const float EzraCellsAbove = 9f;

    public List<GameObject> uiToHide = new();
    public Image? blackOverlay;
    public GameObject? dPad;

    private GameModel? model;

    protected override void Start()
    {
        // Kept in a field because GameModel.main may be another model by OnDestroy: the card's
        // Restart generates a new run while this scene still stands, and the handler must come off
        // the model it was added to.
        model = GameModel.main;
        if (model != null)
        {
            model.OnGameOver += HandleGameOver;
        }
    }

    protected override void OnDestroy()
    {
        if (model != null)
        {
            model.OnGameOver -= HandleGameOver;
        }
    }

    public void HandleGameOver(PlayStats stats)
    {
        if (stats.won)
        {
            var ezra = model!.currentFloor.bodies.OfType<Ezra>().FirstOrDefault();
            if (ezra != null)
            {
                StartCoroutine(WinningEnding(ezra));
                return;
            }
        }
        Serializer.DeleteSave0();
        Serializer.DeleteCheckpoint();
        InteractionController.isInputAllowed = false;
        dPad?.SetActive(false);
        world.scenes.LoadScene(GameOverScene.Name, LoadSceneMode.Additive);
    }

    private IEnumerator WinningEnding(Ezra ezra)
    {
        // Gone at once, not after the ending: a window closed during it must not leave a run to continue before the win.
        Serializer.DeleteSave0();
        Serializer.DeleteCheckpoint();
        InteractionController.isInputAllowed = false;
        // Switched off before the pan, whose target nine cells above Ezra may lie outside the
        // floor.
        if (world.mainCamera?.GetComponent<BoundCameraToFloor>() is { } bounds)
        {
            bounds.enabled = false;
        }
        SetShown(uiToHide, false);
        if (world.mainCamera?.transform.Find("Music")?.gameObject.GetComponent<AudioSource>() is { } music)
        {
            StartCoroutine(Transitions.FadeAudio(music, 1f, 0f));
        }
        var above = new Vector2(ezra.pos.x, ezra.pos.y + EzraCellsAbove);
        yield return Transitions.ZoomAndPanCamera(world, 11f, above, 4f);
        // Not waited for: it keeps the camera on the same point while the fade below runs.
        StartCoroutine(Transitions.ZoomAndPanCamera(world, 11f, above, 5f));
        if (blackOverlay != null)
        {
            yield return Transitions.FadeImage(world, blackOverlay, Color.clear, Color.black, 5f);
        }
        var home = model!.home!;
        model.PutPlayerAt(0, home.center + new Platform.Geometry.Vector2Int(-2, 0));
        ezra.statuses.RemoveOfType<SurprisedStatus>();
        // Placed from the player's position, so the player has to be moved first: with a home
        // centre of (10, 5) the player goes to (8, 5) and Ezra to (9, 5).
        ezra.ChangeFloors(home, model.player!.pos + new Platform.Geometry.Vector2Int(1, 0));
        // Ezra's view is looked up through FloorController.current below, so the floor on show
        // must already be the one at depth 0.
        yield return new WaitUntil(() => FloorController.current?.floor.depth == 0);
        ShowCharmed(PlayerController.current?.statuses?.transform);
        ShowCharmed(FloorController.current?.ViewFor(ezra)?.transform.Find("Statuses"));
        SetShown(uiToHide, true);
        InteractionController.isInputAllowed = false;
        // GameScene lists the d-pad in uiToHide as well, so SetShown has just turned it back on;
        // this has to follow that call.
        dPad?.SetActive(false);
        yield return new WaitForSeconds(1f);
        world.scenes.LoadScene(GameOverScene.Name, LoadSceneMode.Additive);
    }

    /// <summary>A charmed marker that only shows: no status stands behind it, so its status view is off.</summary>
    private static void ShowCharmed(Transform? holder)
    {
        if (holder != null && TemplateCache.Statuses.Instantiate(holder.world, nameof(CharmedStatus), holder)?.GetComponent<StatusController>() is { } marker)
        {
            marker.enabled = false;
        }
    }

    private static void SetShown(List<GameObject> objects, bool shown)
    {
        foreach (var shownObject in objects)
        {
            shownObject.SetActive(shown);
        }
    }
}
