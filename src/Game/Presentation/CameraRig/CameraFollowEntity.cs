/*
 * Moves its transform toward the target in x and y, keeping its own z, and stays put while the
 * target is missing or destroyed.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.CameraRig;

/// <summary>Keeps the camera on its target with a soft follow, jumping when the target is far away.</summary>
internal sealed class CameraFollowEntity : Behaviour
{
    public GameObject? target;
    public float followSpeed = 1f;
    public float jumpThreshold = 10f;

    protected override void Update()
    {
        if (target == null || target.destroyed)
        {
            return;
        }
        var at = transform.position;
        var goal = new Vector2(target.transform.position.X, target.transform.position.Y);
        var here = new Vector2(at.X, at.Y);
        if (Vector2.Distance(here, goal) > jumpThreshold)
        {
            transform.position = new Vector3(goal, at.Z);
            return;
        }
        // The share is capped at 1 so a long frame lands on the goal instead of overshooting;
        // speed 1 over 0.1 seconds closes a tenth of the gap.
        var next = here + (goal - here) * Math.Clamp(followSpeed * world.time.deltaTime, 0f, 1f);
        transform.position = new Vector3(next, at.Z);
    }
}
