/*
 * Tells long presses from taps on the floor. OnPointerDown opens an InputHold, Update feeds its
 * progress to the bar and calls Interact once at the threshold, and OnPointerUp taps if that did
 * not happen. Both paths turn the pointer into a cell and ask the floor controller for the visible
 * entities there. An active zoom guard or a cleared isInputAllowed blocks them.
 */
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Tiles;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// Presses on the play field: held half a second, an interaction with the cell under the finger (the player
/// gets tasks for it); shorter, a tap on the topmost thing there (its information or its own answer).
/// </summary>
internal sealed class InteractionController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>
    /// Static, so it outlives any one floor; Start sets it back to true.
    /// </summary>
    public static bool isInputAllowed = true;

    public FloorController floorController = null!;
    public InputHold? hold;

    public Floor floor => floorController.floor;

    protected override void Start()
    {
        floorController = GetComponent<FloorController>()!;
        isInputAllowed = true;
        if (GetComponent<BoxCollider2D>() is { } playField)
        {
            playField.size = new Vector2(floor.width, floor.height);
            // Cells are centred on whole coordinates, so the box starts half a cell below zero: a
            // width of 10 gives an offset of 4.5 and a span from -0.5 to 9.5.
            playField.offset = new Vector2((floor.width - 1) / 2f, (floor.height - 1) / 2f);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!isInputAllowed || CameraZoom.IsZoomGuardActive(world))
        {
            return;
        }
        hold = new InputHold(world.time.time, eventData);
        HoldProgressBar.main?.HoldStart();
    }

    protected override void Update()
    {
        if (hold == null || !isInputAllowed)
        {
            return;
        }
        if (CameraZoom.IsZoomGuardActive(world))
        {
            // Dropping the hold keeps a finger that has become part of a zoom from interacting
            // later.
            hold = null;
            return;
        }
        var now = world.time.time;
        HoldProgressBar.main?.HoldUpdate(hold.PercentDone(now));
        if (hold.ShouldTrigger(now))
        {
            // Set before the call, so the hold interacts once and its release does not tap as
            // well.
            hold.triggered = true;
            Interact(CellUnder(hold.pointerEventData), hold.pointerEventData);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (hold is not { triggered: true } && isInputAllowed && !CameraZoom.IsZoomGuardActive(world))
        {
            var entities = floorController.GetVisibleEntitiesInLayerOrder(CellUnder(eventData));
            if (entities.Count > 0)
            {
                Tap(entities[0]);
            }
        }
        // Runs even when the tap was refused, so no hold or visible bar outlasts the press.
        hold = null;
        HoldProgressBar.main?.HoldEnd();
    }

    /// <summary>The cell where the pointer's ray meets the play field, each coordinate rounded.</summary>
    private Vector2Int CellUnder(PointerEventData pointer)
    {
        // Without a main camera the point falls back to the origin, which is cell (0, 0).
        var point = world.mainCamera?.ScreenToWorldPoint(new Vector3(pointer.position, 0)) ?? Vector3.Zero;
        return new Vector2Int((int)MathF.Round(point.X), (int)MathF.Round(point.Y));
    }

    public void Interact(Vector2Int cell, PointerEventData? pointerData)
    {
        if (!isInputAllowed)
        {
            return;
        }
        var entities = floorController.GetVisibleEntitiesInLayerOrder(cell);
        // Asks the entities in layer order, so the first one whose view has a handler answers and
        // those after it are not called.
        if (floorController.TryGetFirstControllerComponent<IPlayerInteractHandler>(entities, out var handler, out _))
        {
            handler.HandleInteracted(pointerData);
        }
    }

    public void Tap(Entity entity)
    {
        var view = floorController.ViewFor(entity);
        // A highlight that is already fading is left alone, so repeated taps do not add a second
        // fade.
        if (view?.transform.Find(SignpostController.HighlightCopy) is { } highlight && highlight.gameObject.GetComponent<FadeThenDestroy>() == null)
        {
            highlight.gameObject.AddComponent<FadeThenDestroy>();
        }
        if (view?.GetComponent<ITapHandler>() is { } tapHandler)
        {
            tapHandler.Tapped();
        }
        else
        {
            EntityCard.ShowPopupFor(world, entity, view);
        }
    }
}
