/*
 * Start keeps one of two connector children, the straight or the diagonal one, and turns it toward
 * the target; Update keeps the reticle on the target cell. Both work from TargetPosition, which a
 * subclass can override to aim differently.
 */
using System.Numerics;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A telegraphed blow on a cell: a connector from the actor toward the cell and a reticle on it.</summary>
internal class AttackGroundTaskController : ActorTaskController
{
    public virtual Vector2Int TargetPosition => ((AttackGroundTask)task).TargetPosition;

    public Vector2Int offset => TargetPosition - actor.pos;

    protected override void Start()
    {
        var straight = transform.Find("Connector Straight");
        var diagonal = transform.Find("Connector Diagonal");
        var degrees = MathF.Atan2(offset.y, offset.x) * 180 / MathF.PI;
        if (offset.x != 0 && offset.y != 0)
        {
            world.Destroy(straight?.gameObject);
            if (diagonal != null)
            {
                // The diagonal picture runs toward the lower right, at -45 degrees, so 45 is
                // added: offset (1, 1) gives 45 + 45 = 90.
                diagonal.angle = degrees + 45;
            }
        }
        else
        {
            world.Destroy(diagonal?.gameObject);
            if (straight != null)
            {
                straight.angle = degrees;
            }
        }
        Update();
    }

    protected override void Update()
    {
        base.Update();
        if (transform.Find("Reticle") is { } reticle)
        {
            // A world position is set, so the reticle stays on its cell even if the marker itself
            // moves.
            reticle.position = new Vector3(TargetPosition.x, TargetPosition.y, reticle.position.Z);
        }
    }
}
