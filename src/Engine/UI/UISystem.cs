using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.UI;

/// <summary>
/// Lays out, draws and hit-tests the canvases of a world. It runs every frame, so it walks with objects and lists
/// it keeps rather than making queries and closures each time.
/// </summary>
internal sealed class UISystem
{
    public readonly List<Canvas> canvases = new();
    public readonly List<LayoutGroup> layoutGroups = new();
    public readonly List<ContentSizeFitter> fitters = new();

    /// <summary>Shared by the labels: reading a text needs its lists only while it reads.</summary>
    public readonly RichTextParser richText = new();

    private readonly List<Canvas> _drawnOverlays = new();
    private readonly List<Canvas> _hitCanvases = new();
    private readonly List<LayoutGroup> _arranged = new();
    private readonly List<ContentSizeFitter> _fitted = new();
    private readonly DrawWalk _draw = new();
    private readonly HitWalk _hit = new();
    private readonly Comparison<Canvas> _worldCanvasHitOrder;

    public UISystem(World world)
    {
        // Topmost first: the highest layer, then the highest order, then the nearest.
        _worldCanvasHitOrder = (a, b) =>
        {
            var c = world.sortingLayers.RankOf(b.sortingLayerName).CompareTo(world.sortingLayers.RankOf(a.sortingLayerName));
            if (c != 0) return c;
            c = b.sortingOrder.CompareTo(a.sortingOrder);
            return c != 0 ? c : a.transform.position.Z.CompareTo(b.transform.position.Z);
        };
    }

    private static bool IsShown(Canvas canvas, RenderMode mode) => canvas.renderMode == mode && canvas.isActiveAndEnabled && canvas.awoken;

    /// <summary>The shown canvases of the mode into the list, in the order given; canvases that tie keep the order they came in.</summary>
    private void Shown(RenderMode mode, List<Canvas> into, Comparison<Canvas> order)
    {
        into.Clear();
        foreach (var canvas in canvases)
        {
            if (!IsShown(canvas, mode))
            {
                continue;
            }
            into.InsertInOrder(canvas, order);
        }
    }

    private void Overlays(List<Canvas> into) => Shown(RenderMode.ScreenSpaceOverlay, into, static (a, b) => a.sortingOrder.CompareTo(b.sortingOrder));

    public void Layout()
    {
        ActiveInto(layoutGroups, _arranged);
        foreach (var group in _arranged)
        {
            group.Arrange();
        }
        ActiveInto(fitters, _fitted);
        foreach (var fitter in _fitted)
        {
            fitter.Fit();
        }
    }

    /// <summary>A snapshot of the active ones, as arranging may add or remove some.</summary>
    private static void ActiveInto<T>(List<T> all, List<T> active) where T : Behaviour
    {
        active.Clear();
        foreach (var behaviour in all)
        {
            if (behaviour.isActiveAndEnabled)
            {
                active.Add(behaviour);
            }
        }
    }

    public void DrawOverlays(IRenderer renderer)
    {
        Overlays(_drawnOverlays);
        foreach (var canvas in _drawnOverlays)
        {
            DrawCanvas(canvas, renderer, Matrix3x2.Identity);
        }
    }

    /// <summary>Draws a canvas; outputToScreen maps the canvas's output (pixels or world units) to the screen.</summary>
    public void DrawCanvas(Canvas canvas, IRenderer renderer, Matrix3x2 outputToScreen)
    {
        var root = (RectTransform)canvas.transform;
        var outer = _draw.renderer;
        _draw.renderer = renderer;
        Visit(root, root.RootRect(), root.RootToOutput() * outputToScreen, _draw);
        _draw.renderer = outer;
    }

    /// <summary>The topmost pointer target under a screen point on any canvas, screen canvases first.</summary>
    public GameObject? Raycast(Vector2 screenPoint, Camera? camera)
    {
        Overlays(_hitCanvases);
        for (var i = _hitCanvases.Count - 1; i >= 0; i--)
        {
            var hit = RaycastCanvas(_hitCanvases[i], screenPoint, Matrix3x2.Identity);
            if (hit != null)
            {
                return hit;
            }
        }
        if (camera == null)
        {
            return null;
        }
        Shown(RenderMode.WorldSpace, _hitCanvases, _worldCanvasHitOrder);
        var cameraAt = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        var toScreen = Matrix3x2.CreateTranslation(-cameraAt) * Matrix3x2.CreateScale(camera.pixelsPerUnit)
            * Matrix3x2.CreateTranslation(camera.pixelWidth / 2f, camera.pixelHeight / 2f);
        foreach (var canvas in _hitCanvases)
        {
            var hit = RaycastCanvas(canvas, screenPoint, toScreen);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }

    private GameObject? RaycastCanvas(Canvas canvas, Vector2 screenPoint, Matrix3x2 outputToScreen)
    {
        var root = (RectTransform)canvas.transform;
        _hit.Begin(screenPoint);
        Visit(root, root.RootRect(), root.RootToOutput() * outputToScreen, _hit);
        return _hit.top;
    }

    /// <summary>Selectables in drawing order, for moving the keyboard's focus.</summary>
    public List<Selectable> Selectables()
    {
        var found = new List<Selectable>();
        Overlays(_hitCanvases);
        foreach (var canvas in _hitCanvases)
        {
            found.AddRange(canvas.GetComponentsInChildren<Selectable>().Where(s => s.interactable && s.isActiveAndEnabled));
        }
        return found;
    }

    private static void Visit(RectTransform node, Rect rect, Matrix3x2 matrix, CanvasWalk walk)
    {
        if (!node.gameObject.activeInHierarchy || node.gameObject.destroyed)
        {
            return;
        }
        foreach (var component in node.gameObject.components)
        {
            if (component is Graphic { enabled: true, destroyed: false } graphic)
            {
                walk.OnGraphic(graphic, matrix, rect);
            }
        }
        var clipped = node.gameObject.GetComponent<RectMask2D>() is { enabled: true };
        if (clipped)
        {
            walk.PushClip(Graphic.ScreenRect(matrix, rect));
        }
        for (var i = 0; i < node.childCount; i++)
        {
            if (node.GetChild(i) is RectTransform childRect)
            {
                var childRectangle = childRect.RectIn(rect);
                Visit(childRect, childRectangle, childRect.ScaleAboutPivot(childRectangle) * matrix, walk);
            }
        }
        if (clipped)
        {
            walk.PopClip();
        }
    }

    /// <summary>What one walk over a canvas does at each graphic and at the edges of each clipping mask.</summary>
    private abstract class CanvasWalk
    {
        public abstract void OnGraphic(Graphic graphic, Matrix3x2 matrix, Rect rect);
        public abstract void PushClip(Rect screenRect);
        public abstract void PopClip();
    }

    private sealed class DrawWalk : CanvasWalk
    {
        public IRenderer? renderer;

        public override void OnGraphic(Graphic graphic, Matrix3x2 matrix, Rect rect) => graphic.Draw(renderer!, matrix, rect);
        public override void PushClip(Rect screenRect) => renderer!.PushClip(screenRect);
        public override void PopClip() => renderer!.PopClip();
    }

    /// <summary>Keeps the last pointer target under the point, which is the topmost, as later graphics draw over earlier ones.</summary>
    private sealed class HitWalk : CanvasWalk
    {
        private readonly List<Rect> _clips = new();
        private Vector2 _point;

        public GameObject? top { get; private set; }

        public void Begin(Vector2 point)
        {
            _point = point;
            _clips.Clear();
            top = null;
        }

        public override void OnGraphic(Graphic graphic, Matrix3x2 matrix, Rect rect)
        {
            if (graphic.raycastTarget && Graphic.ScreenRect(matrix, rect).Contains(_point) && InsideClips())
            {
                top = graphic.gameObject;
            }
        }

        private bool InsideClips()
        {
            foreach (var clip in _clips)
            {
                if (!clip.Contains(_point))
                {
                    return false;
                }
            }
            return true;
        }

        public override void PushClip(Rect screenRect) => _clips.Add(screenRect);
        public override void PopClip() => _clips.RemoveAt(_clips.Count - 1);
    }
}
