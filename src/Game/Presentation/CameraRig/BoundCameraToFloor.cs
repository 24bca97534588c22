/*
 * Holds the camera's transform so its orthographic view stays on the current floor plus a padding
 * on each side. LateUpdate rebuilds the bounds from the model, then corrects x and y separately
 * through Clamp and leaves z alone. The paddings are read afresh on each pass, so
 * PadCameraFromInterface can change them while the game runs.
 */
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.CameraRig;

/// <summary>Keeps the view inside the current floor plus a margin; a floor narrower than the view is centred.</summary>
internal sealed class BoundCameraToFloor : Behaviour
{
    public (Vector3 min, Vector3 max) bounds = (new Vector3(-999, -999, 0), new Vector3(999, 999, 0));
    public float paddingTop = 2f;
    public float paddingRight = 2f;
    public float paddingBottom = 2f;
    public float paddingLeft = 2f;
    public Camera? camera;

    protected override void Start() => camera = GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (camera == null || GameModel.main is not { } model)
        {
            return;
        }
        var floor = model.currentFloor;
        bounds = (new Vector3(floor.boundsMin.x - paddingLeft, floor.boundsMin.y - paddingBottom, 0),
            new Vector3(floor.boundsMax.x + paddingRight, floor.boundsMax.y + paddingTop, 0));
        var position = transform.position;
        // The orthographic size is half the view's height, so size 5 at aspect 2 gives half
        // extents of 10 by 5.
        var half = new Vector2(camera.aspect * camera.orthographicSize, camera.orthographicSize);
        var x = Clamp(position.X, half.X, bounds.min.X, bounds.max.X);
        var y = Clamp(position.Y, half.Y, bounds.min.Y, bounds.max.Y);
        transform.position = new Vector3(x, y, position.Z);
    }

    /// <summary>One axis: shift the view back inside the bounds, or centre it when the bounds are narrower.</summary>
    private static float Clamp(float centre, float halfView, float min, float max)
    {
        // Tested first because a view wider than the bounds cannot satisfy both edges: bounds -2
        // to 12 with a half view of 10 give 5.
        if ((max - min) / 2f <= halfView)
        {
            return (min + max) / 2f;
        }
        if (centre - halfView < min)
        {
            // With min 0, a half view of 5 and centre 3, the edge lies at -2, so the centre moves
            // to 5.
            return centre + (min - (centre - halfView));
        }
        if (centre + halfView > max)
        {
            return centre - (centre + halfView - max);
        }
        return centre;
    }
}
