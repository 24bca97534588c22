using Cavebloom.Core.Common;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.CameraRig;

/// <summary>
/// The zoom the user chose with the wheel (a pinch on a phone), stored as the preference "zoom" and held to
/// the limits when read; eases the view to it and zooms in briefly on each new floor. Its guard keeps a zoom
/// from reading as a tap.
/// </summary>
internal sealed class CameraZoom : Behaviour
{
    public const string ZoomKey = "zoom";
    private const float GuardSeconds = 0.5f;
    private const float DefaultZoom = 5f;

    private static float lastZoomTime = float.NegativeInfinity;

    public float wantedZoom = DefaultZoom;
    public float minZoom = 3f;
    public float maxZoom = 15f;
    public Coroutine? zoomAnimation;

    private Camera? own;

    public static bool IsZoomGuardActive(World world) => world.time.time - lastZoomTime < GuardSeconds;

    public void Zoom(float steps)
    {
        lastZoomTime = world.time.time;
        wantedZoom = Limited(MathF.Pow(1.1f, -steps) * wantedZoom);
        if (own != null)
        {
            own.orthographicSize = wantedZoom;
        }
        var preferences = GamePreferences.current;
        preferences.SetFloat(ZoomKey, wantedZoom);
        preferences.Save();
    }

    /// <summary>Within the limits; NaN, which a clamp keeps and which would blank the map, gives the default.</summary>
    private float Limited(float zoom)
    {
        if (float.IsNaN(zoom))
        {
            Log.Warning($"The zoom is not a number; using {DefaultZoom}.");
            return DefaultZoom;
        }
        return Math.Clamp(zoom, minZoom, maxZoom);
    }

    public void PlayFloorZoomAnimation()
    {
        own ??= GetComponent<Camera>();
        if (!isActiveAndEnabled)
        {
            return;
        }
        StopCoroutine(zoomAnimation);
        zoomAnimation = StartCoroutine(Transitions.Animate(world, 1f, t =>
        {
            if (own != null)
            {
                own.orthographicSize = 0.85f * wantedZoom + MathF.Sin(t * MathF.PI / 2) * (wantedZoom - 0.85f * wantedZoom);
            }
        }, () => zoomAnimation = null));
    }

    protected override void Awake()
    {
        // The clock starts again with each world; an older world's zoom must not guard this one.
        lastZoomTime = float.NegativeInfinity;
        own = GetComponent<Camera>();
        var preferences = GamePreferences.current;
        if (preferences.HasKey(ZoomKey))
        {
            wantedZoom = Limited(preferences.GetFloat(ZoomKey, wantedZoom));
        }
        if (own != null)
        {
            own.orthographicSize = wantedZoom;
        }
    }

    protected override void Update()
    {
        if (own == null)
        {
            return;
        }
        if (zoomAnimation is { isDone: false } || MathF.Abs(own.orthographicSize - wantedZoom) >= 0.01f)
        {
            own.orthographicSize += (wantedZoom - own.orthographicSize) * 0.05f;
        }
        else
        {
            own.orthographicSize = wantedZoom;
        }
        var scroll = world.input.mouseScrollDelta;
        if (scroll != 0)
        {
            Zoom(scroll);
        }
    }
}
