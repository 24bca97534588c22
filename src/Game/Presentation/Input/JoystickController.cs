using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>The floating joystick: a drag past the threshold steps the player that way, at most every half second.</summary>
internal sealed class JoystickController : Behaviour
{
    private const float PressInterval = 0.5f;

    /// <summary>Lower bound of each 45-degree sector, counter-clockwise from the right, and its step.</summary>
    private static readonly (float from, int dx, int dy)[] Sectors =
    [
        (22.5f, 1, 1), (67.5f, 0, 1), (112.5f, -1, 1), (157.5f, -1, 0),
        (202.5f, -1, -1), (247.5f, 0, -1), (292.5f, 1, -1), (337.5f, 1, 0),
    ];

    public GameObject? stick;
    public float threshold = 40f;
    public float lastTapTime = -1f;

    public void Reset() => lastTapTime = -1f;

    protected override void Update()
    {
        var centre = new Vector2(transform.position.X, transform.position.Y);
        var offset = world.input.pointer.position - centre;
        var pastThreshold = offset.Length() >= threshold;
        if (pastThreshold)
        {
            offset = Vector2.Normalize(offset) * threshold;
        }
        if (stick != null)
        {
            stick.transform.position = new Vector3(centre + offset, 0);
        }
        if (pastThreshold)
        {
            TryPress(offset);
        }
    }

    /// <summary>Steps the way the finger points now: the knob of the frame before may still sit at the centre after a quick flick.</summary>
    private void TryPress(Vector2 knob)
    {
        var now = world.time.time;
        if (lastTapTime >= 0 && now - lastTapTime < PressInterval)
        {
            return;
        }
        lastTapTime = now;
        var angle = MathF.Atan2(knob.Y, knob.X) * 180f / MathF.PI;
        if (angle < 0)
        {
            angle += 360f;
        }
        Log.Info("Joystick angle " + angle);
        var (dx, dy) = StepFor(angle);
        PlayerSteps.MovePlayer(dx, dy);
    }

    public static (int dx, int dy) StepFor(float angle)
    {
        var step = (1, 0);
        foreach (var (from, dx, dy) in Sectors)
        {
            if (angle >= from)
            {
                step = (dx, dy);
            }
        }
        return step;
    }
}
