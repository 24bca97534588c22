using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// The keyboard's play beside touch, under every screen: a move key steps like a d-pad button (and repeats like
/// a held one), R waits a turn or stops a walk, Return takes the on-top action, I puts the keyboard on the
/// backpack, Escape opens the information of what the player stands on. It acts only while no screen is open
/// over it.
/// </summary>
internal sealed class KeyboardPlay : Behaviour, IKeyHandler
{
    private const float RepeatDelay = 0.5f;

    /// <summary>The engine's moves and, beyond them, the diagonals around WASD and a wait.</summary>
    private static readonly Dictionary<Key, Vector2Int> Steps = new(MoveKeys.Moves)
    {
        [Key.Q] = new Vector2Int(-1, 1),
        [Key.E] = new Vector2Int(1, 1),
        [Key.Z] = new Vector2Int(-1, -1),
        [Key.C] = new Vector2Int(1, -1),
        [Key.R] = Vector2Int.zero,
    };

    public OnTopActionButtonController? onTopAction;

    private InventoryKeys? backpackKeys;
    private Key heldKey = Key.None;
    private Vector2Int heldStep;
    private float pressTime;
    private bool turnCameBack;
    private TurnManager? turns;

    /// <summary>The step a key takes in play; (0, 0) waits.</summary>
    public static Vector2Int? StepOf(Key key) => Steps.TryGetValue(key, out var step) ? step : null;

    /// <summary>On the stack from the start to the end, so every screen opened later lies over it, even while its canvas is hidden.</summary>
    protected override void Awake() => world.focus.Push(this);

    protected override void Start()
    {
        backpackKeys = GetComponent<InventoryKeys>();
        turns = GameModel.main?.turnManager;
        if (turns != null)
        {
            turns.OnPlayersChoice += HandlePlayersChoice;
        }
    }

    protected override void OnDestroy()
    {
        world.focus.Remove(this);
        if (turns != null)
        {
            turns.OnPlayersChoice -= HandlePlayersChoice;
        }
    }

    private void HandlePlayersChoice() => turnCameBack |= heldKey != Key.None;

    private bool inPlay => isActiveAndEnabled && world.focus.IsTop(this);

    /// <summary>Return is left to the engine while a button has the keyboard's focus, and Tab always.</summary>
    public bool TakeKey(Key key)
    {
        if (!inPlay)
        {
            return false;
        }
        if (MoveKeys.IsCancel(key))
        {
            ShowWhatPlayerStandsOn();
            return true;
        }
        if (MoveKeys.IsConfirm(key))
        {
            if (world.events.selected != null)
            {
                return false;
            }
            onTopAction?.Pressed();
            return true;
        }
        if (key == InventoryKeys.ToggleKey && backpackKeys != null)
        {
            backpackKeys.TakeKeyboard();
            return true;
        }
        if (StepOf(key) is not { } step)
        {
            return false;
        }
        heldKey = key;
        heldStep = step;
        pressTime = world.time.time;
        turnCameBack = false;
        PlayerSteps.MovePlayer(step.x, step.y);
        return true;
    }

    /// <summary>A step key held repeats each time the turn comes back, after the first half second; a screen opening ends the hold.</summary>
    protected override void Update()
    {
        if (heldKey == Key.None)
        {
            return;
        }
        if (!inPlay || !world.input.GetKey(heldKey))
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
