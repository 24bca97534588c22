/*
 * Turns a finger on the pad into player steps through the onClick of the button under it.
 * OnPointerDown picks that button and presses it at once; while the finger stays, Update keeps the
 * choice current as it slides. When the turn manager raises OnPlayersChoice, the handler only sets
 * a flag, and Update spends it on one repeat press. Lifting the finger, leaving the pad or an open
 * popup ends the hold through Release, which also gives the button its normal look back.
 */
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui.Popup;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// Eight direction buttons around a stop button. The button under the finger presses at once, and again
/// each time the turn comes back to the player while the finger stays down (first after half a second).
/// </summary>
internal sealed class DPadController : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>
    /// A position among the pad's children: the stop button has to stay the fifth child, and the
    /// other children are taken as direction buttons.
    /// </summary>
    public const int StopButtonIndex = 4;
    private const float RepeatDelay = 0.5f;

    public bool isPressed;
    /// <summary>
    /// Holds at most one pending repeat, however often the event comes before Update spends it.
    /// </summary>
    public bool queueButtonPress;
    public Button? activeButton;
    /// <summary>
    /// The look of activeButton before it was pressed, valid only while a button is active;
    /// RestoreActiveLook writes it back.
    /// </summary>
    public Sprite? buttonOriginalSprite;
    public PointerEventData? lastEventData;
    public float lastTapTime = -1f;

    private TurnManager? turns;
    private Engine.Mathematics.Color buttonOriginalColor;

    public Transform stopButton => transform.GetChild(StopButtonIndex);

    /// <summary>
    /// The canvas scale turns the width into screen pixels, to match pointer positions: a width of
    /// 100 at scale 2 gives a radius of 120.
    /// </summary>
    public float stopButtonRadius => 0.6f * ((RectTransform)stopButton).rect.width * canvasScale;

    private float canvasScale => GetComponentInParent<Canvas>()?.scaleFactor ?? 1f;

    public void UpLeft() => PlayerSteps.MovePlayer(-1, 1);
    public void Up() => PlayerSteps.MovePlayer(0, 1);
    public void UpRight() => PlayerSteps.MovePlayer(1, 1);
    public void Left() => PlayerSteps.MovePlayer(-1, 0);
    public void Stop() => PlayerSteps.MovePlayer(0, 0);
    public void Right() => PlayerSteps.MovePlayer(1, 0);
    public void DownLeft() => PlayerSteps.MovePlayer(-1, -1);
    public void Down() => PlayerSteps.MovePlayer(0, -1);
    public void DownRight() => PlayerSteps.MovePlayer(1, -1);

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
            // The turn manager would otherwise keep calling a destroyed pad.
            turns.OnPlayersChoice -= HandlePlayersChoice;
        }
    }

    public void HandlePlayersChoice()
    {
        if (isPressed)
        {
            queueButtonPress = true;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        lastEventData = eventData;
        lastTapTime = world.time.time;
        // The choice has to be updated before the click, or the press would go to the button
        // chosen earlier or to none.
        isPressed = true;
        UpdateActiveButton(eventData.position);
        activeButton?.onClick.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    protected override void Update()
    {
        if (!isPressed)
        {
            return;
        }
        UpdateActiveButton(world.input.pointer.position);
        // Checked before the repeat, so a popup opened by a step stops the walk instead of letting
        // it go on underneath.
        if (world.FindWithTag(PopupController.Tag) != null)
        {
            Release();
            return;
        }
        // The delay counts from when the finger landed, not from the last repeat, so after the
        // first half second the pace is set by the turns alone.
        if (queueButtonPress && world.time.time - lastTapTime > RepeatDelay)
        {
            activeButton?.onClick.Invoke();
            queueButtonPress = false;
        }
    }

    private void Release()
    {
        isPressed = false;
        // Needs activeButton to find the image, so the field is cleared only afterwards.
        RestoreActiveLook();
        activeButton = null;
    }

    private void UpdateActiveButton(Vector2 pointer)
    {
        var under = ButtonUnder(pointer);
        if (under == activeButton)
        {
            return;
        }
        // The old button gets its look back before the saved sprite and colour are overwritten
        // with the new one's.
        RestoreActiveLook();
        activeButton = under;
        if (activeButton?.targetGraphic is Image image)
        {
            buttonOriginalSprite = image.sprite;
            buttonOriginalColor = image.color;
            if (activeButton.pressedSprite != null)
            {
                image.sprite = activeButton.pressedSprite;
            }
            image.color = buttonOriginalColor * activeButton.pressedColor;
        }
    }

    private void RestoreActiveLook()
    {
        if (activeButton?.targetGraphic is Image image)
        {
            image.sprite = buttonOriginalSprite;
            image.color = buttonOriginalColor;
        }
    }

    /// <summary>The stop button inside its zone; otherwise the direction button nearest the pointer by angle.</summary>
    public Button? ButtonUnder(Vector2 pointer)
    {
        var centre = new Vector2(transform.position.X, transform.position.Y);
        var offset = pointer - centre;
        // Beyond this radius distance no longer matters, so a far pointer still picks a direction;
        // on a tie the earlier child wins.
        if (offset.Length() <= stopButtonRadius)
        {
            return stopButton.gameObject.GetComponent<Button>();
        }
        Button? best = null;
        var bestAngle = float.MaxValue;
        for (var i = 0; i < transform.childCount; i++)
        {
            if (i == StopButtonIndex)
            {
                continue;
            }
            var child = transform.GetChild(i);
            var toChild = new Vector2(child.position.X, child.position.Y) - centre;
            var angle = AngleBetween(offset, toChild);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = child.gameObject.GetComponent<Button>();
            }
        }
        return best;
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        if (a == Vector2.Zero || b == Vector2.Zero)
        {
            // A zero vector has no direction, and dividing by its length would give NaN.
            return 0f;
        }
        // Rounding can push the cosine just past 1, where Acos returns NaN.
        var cos = Math.Clamp(Vector2.Dot(a, b) / (a.Length() * b.Length()), -1f, 1f);
        return MathF.Acos(cos) * 180f / MathF.PI;
    }
}
