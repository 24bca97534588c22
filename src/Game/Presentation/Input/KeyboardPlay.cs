using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// The keyboard's play beside touch: a move key steps like a d-pad button (and repeats like a held one),
/// R waits a turn or stops a walk, Return takes the on-top action, Escape closes the open popup or opens
/// the information of what the player stands on.
/// </summary>
internal sealed class KeyboardPlay : Behaviour
{
    private const float RepeatDelay = 0.5f;

    /// <summary>Keys beyond the engine's moves: the diagonals around WASD and a wait.</summary>
    public static readonly (Key key, Vector2Int step)[] ExtraMoves =
    [
        (Key.Q, new Vector2Int(-1, 1)),
        (Key.E, new Vector2Int(1, 1)),
        (Key.Z, new Vector2Int(-1, -1)),
        (Key.C, new Vector2Int(1, -1)),
        (Key.R, Vector2Int.zero),
    ];

    // Looked through every frame: built once.
    private static readonly (Key key, Vector2Int step)[] AllMoves =
        MoveKeys.Moves.Select(m => (m.Key, m.Value)).Concat(ExtraMoves).ToArray();

    public OnTopActionButtonController? onTopAction;

    private Key heldKey = Key.None;
    private Vector2Int heldStep;
    private float pressTime;
    private bool turnCameBack;
    private TurnManager? turns;

    protected override void Start()
    {
        turns = GameModel.main?.turnManager;
        if (turns != null)
        {
            turns.OnPlayersChoice += HandlePlayersChoice;
        }
    }

    protected override void OnDestroy()
    {
        if (turns != null)
        {
            turns.OnPlayersChoice -= HandlePlayersChoice;
        }
    }

    private void HandlePlayersChoice() => turnCameBack |= heldKey != Key.None;

    protected override void Update()
    {
        var input = world.input;
        // Finding the popups walks every object of the scene; on a frame with no key to act on nothing would change.
        if (heldKey == Key.None && !input.cancelPressed && !input.confirmPressed && !TryGetPressedMove(input, out _, out _))
        {
            return;
        }
        var popups = world.FindObjectsWithTag(PopupController.Tag);
        if (input.cancelPressed)
        {
            if (popups.Count > 0)
            {
                popups[^1].GetComponent<PopupController>()?.Close();
            }
            else if (!InventoryKeys.capturesKeys)
            {
                ShowWhatPlayerStandsOn();
            }
            return;
        }
        if (popups.Count > 0 || InventoryKeys.capturesKeys)
        {
            heldKey = Key.None;
            return;
        }
        if (input.confirmPressed && world.events.selected == null)
        {
            onTopAction?.Pressed();
        }
        if (TryGetPressedMove(input, out var key, out var step))
        {
            heldKey = key;
            heldStep = step;
            pressTime = world.time.time;
            turnCameBack = false;
            PlayerSteps.MovePlayer(step.x, step.y);
            return;
        }
        if (heldKey == Key.None)
        {
            return;
        }
        if (!input.GetKey(heldKey))
        {
            heldKey = Key.None;
            return;
        }
        if (turnCameBack && world.time.time - pressTime > RepeatDelay)
        {
            turnCameBack = false;
            PlayerSteps.MovePlayer(heldStep.x, heldStep.y);
        }
    }

    private static bool TryGetPressedMove(InputState input, out Key key, out Vector2Int step)
    {
        foreach (var (moveKey, offset) in AllMoves)
        {
            if (input.GetKeyDown(moveKey))
            {
                key = moveKey;
                step = offset;
                return true;
            }
        }
        key = Key.None;
        step = Vector2Int.zero;
        return false;
    }

    private static void ShowWhatPlayerStandsOn()
    {
        var floorView = GameModelController.main?.CurrentFloorController;
        if (floorView?.GetComponent<InteractionController>() is not { } interaction || GameModel.main?.player is not { } player)
        {
            return;
        }
        var entities = floorView.GetVisibleEntitiesInLayerOrder(player.pos);
        if (entities.Count > 0 && InteractionController.isInputAllowed)
        {
            interaction.Tap(entities[0]);
        }
    }
}
