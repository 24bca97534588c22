using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.CameraRig;

/// <summary>
/// Sets the camera's margins round the floor from the interface along each edge of the screen, so that every cell
/// of the floor can be brought clear of it. Worked out every frame: the window, the zoom, the handedness and what
/// the interface shows all change them.
/// </summary>
internal sealed class PadCameraFromInterface : Behaviour
{
    /// <summary>Air between the floor's edge and the interface, in cells.</summary>
    public const float Clearance = 0.5f;

    /// <summary>How fast a margin shrinks, as a share of what is left per second; a panel closing near an edge then glides the view back.</summary>
    private const float ShrinkRate = 8f;

    /// <summary>The canvas the parts lie on.</summary>
    public GameObject? canvas;

    /// <summary>Parts along the top edge.</summary>
    public readonly List<RectTransform> top = new();

    /// <summary>Parts along the left or the right edge, whichever they lie nearer, as the handedness moves some across.</summary>
    public readonly List<RectTransform> sides = new();

    /// <summary>Parts along the bottom edge.</summary>
    public readonly List<RectTransform> bottom = new();

    private readonly List<Graphic> _parts = new();
    private Camera? _camera;
    private BoundCameraToFloor? _bounds;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        _bounds = GetComponent<BoundCameraToFloor>();
    }

    protected override void Update()
    {
        // While the whole interface is away, as when a target is being chosen, the margins and so the view keep still.
        if (_camera == null || _bounds == null || canvas is { activeInHierarchy: false })
        {
            return;
        }
        var (width, height) = ((float)_camera.pixelWidth, (float)_camera.pixelHeight);
        var (leftDepth, rightDepth) = (0f, 0f);
        foreach (var part in sides)
        {
            if (Shown(part) is not { } rect)
            {
                continue;
            }
            if (rect.center.X < width / 2)
            {
                leftDepth = MathF.Max(leftDepth, rect.xMax);
            }
            else
            {
                rightDepth = MathF.Max(rightDepth, width - rect.x);
            }
        }
        var cell = _camera.pixelsPerUnit;
        _bounds.paddingTop = Toward(_bounds.paddingTop, Cells(Deepest(top, static (rect, screenHeight) => screenHeight - rect.y, height), height, cell));
        _bounds.paddingBottom = Toward(_bounds.paddingBottom, Cells(Deepest(bottom, static (rect, _) => rect.yMax, height), height, cell));
        _bounds.paddingLeft = Toward(_bounds.paddingLeft, Cells(leftDepth, width, cell));
        _bounds.paddingRight = Toward(_bounds.paddingRight, Cells(rightDepth, width, cell));
    }

    /// <summary>A wider margin only frees the view and is taken at once; a narrower one would push the view, so it comes gradually.</summary>
    private float Toward(float current, float wanted) =>
        wanted >= current ? wanted : current + (wanted - current) * Math.Clamp(ShrinkRate * world.time.deltaTime, 0f, 1f);

    private float Deepest(List<RectTransform> parts, Func<Rect, float, float> depth, float screenHeight)
    {
        var deepest = 0f;
        foreach (var part in parts)
        {
            if (Shown(part) is { } rect)
            {
                deepest = MathF.Max(deepest, depth(rect, screenHeight));
            }
        }
        return deepest;
    }

    private Rect? Shown(RectTransform part) => !part.destroyed && part.gameObject.activeInHierarchy ? ScreenRect.OfDrawn(part, _parts) : null;

    /// <summary>A depth into the screen as cells of margin; parts slid off the screen count for nothing.</summary>
    private static float Cells(float depth, float screen, float pixelsPerCell) => Math.Clamp(depth, 0f, screen) / pixelsPerCell + Clearance;
}
