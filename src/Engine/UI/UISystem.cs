using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.UI;

/// <summary>Lays out, draws and hit-tests the canvases of a world.</summary>
internal sealed class UISystem(World world)
{
    public readonly List<Canvas> canvases = new();
    public readonly List<LayoutGroup> layoutGroups = new();
    public readonly List<ContentSizeFitter> fitters = new();

    private IEnumerable<Canvas> overlays =>
        canvases.Where(c => c.renderMode == RenderMode.ScreenSpaceOverlay && c.isActiveAndEnabled && c.awoken).OrderBy(c => c.sortingOrder);

    public void Layout()
    {
        foreach (var group in layoutGroups.Where(g => g.isActiveAndEnabled).ToList())
        {
            group.Arrange();
        }
        foreach (var fitter in fitters.Where(f => f.isActiveAndEnabled).ToList())
        {
            fitter.Fit();
        }
    }

    public void DrawOverlays(IRenderer renderer)
    {
        foreach (var canvas in overlays)
        {
            DrawCanvas(canvas, renderer, Matrix3x2.Identity);
        }
    }

    /// <summary>Draws a canvas; outputToScreen maps the canvas's output (pixels or world units) to the screen.</summary>
    public void DrawCanvas(Canvas canvas, IRenderer renderer, Matrix3x2 outputToScreen)
    {
        var root = (RectTransform)canvas.transform;
        Visit(root, root.RootRect(), root.RootToOutput() * outputToScreen, (graphic, matrix, rect) => graphic.Draw(renderer, matrix, rect),
            (matrix, rect) => renderer.PushClip(Graphic.ScreenRect(matrix, rect)), renderer.PopClip);
    }

    /// <summary>The topmost pointer target under a screen point on any canvas, screen canvases first.</summary>
    public GameObject? Raycast(Vector2 screenPoint, Camera? camera)
    {
        foreach (var canvas in overlays.Reverse())
        {
            var hit = RaycastCanvas(canvas, screenPoint, Matrix3x2.Identity);
            if (hit != null)
            {
                return hit;
            }
        }
        if (camera == null)
        {
            return null;
        }
        var worldCanvases = canvases.Where(c => c.renderMode == RenderMode.WorldSpace && c.isActiveAndEnabled && c.awoken)
            .OrderByDescending(c => world.sortingLayers.RankOf(c.sortingLayerName)).ThenByDescending(c => c.sortingOrder).ThenBy(c => c.transform.position.Z);
        var cameraAt = new Vector2(camera.transform.position.X, camera.transform.position.Y);
        var toScreen = Matrix3x2.CreateTranslation(-cameraAt) * Matrix3x2.CreateScale(camera.pixelsPerUnit)
            * Matrix3x2.CreateTranslation(camera.pixelWidth / 2f, camera.pixelHeight / 2f);
        return worldCanvases.Select(c => RaycastCanvas(c, screenPoint, toScreen)).FirstOrDefault(hit => hit != null);
    }

    private GameObject? RaycastCanvas(Canvas canvas, Vector2 screenPoint, Matrix3x2 outputToScreen)
    {
        GameObject? top = null;
        var clips = new Stack<Rect>();
        var root = (RectTransform)canvas.transform;
        Visit(root, root.RootRect(), root.RootToOutput() * outputToScreen, (graphic, matrix, rect) =>
        {
            if (graphic.raycastTarget && Graphic.ScreenRect(matrix, rect).Contains(screenPoint) && clips.All(c => c.Contains(screenPoint)))
            {
                top = graphic.gameObject;
            }
        }, (matrix, rect) => clips.Push(Graphic.ScreenRect(matrix, rect)), () => clips.Pop());
        return top;
    }

    /// <summary>Selectables in drawing order, for moving the keyboard's focus.</summary>
    public List<Selectable> Selectables()
    {
        var found = new List<Selectable>();
        foreach (var canvas in overlays)
        {
            found.AddRange(canvas.GetComponentsInChildren<Selectable>().Where(s => s.interactable && s.isActiveAndEnabled));
        }
        return found;
    }

    private static void Visit(RectTransform node, Rect rect, Matrix3x2 matrix, Action<Graphic, Matrix3x2, Rect> onGraphic,
        Action<Matrix3x2, Rect> pushClip, Action popClip)
    {
        if (!node.gameObject.activeInHierarchy || node.gameObject.destroyed)
        {
            return;
        }
        foreach (var component in node.gameObject.components)
        {
            if (component is Graphic { enabled: true, destroyed: false } graphic)
            {
                onGraphic(graphic, matrix, rect);
            }
        }
        var clipped = node.gameObject.GetComponent<RectMask2D>() is { enabled: true };
        if (clipped)
        {
            pushClip(matrix, rect);
        }
        foreach (var child in node.children)
        {
            if (child is RectTransform childRect)
            {
                var childRectangle = childRect.RectIn(rect);
                Visit(childRect, childRectangle, childRect.ScaleAboutPivot(childRectangle) * matrix, onGraphic, pushClip, popClip);
            }
        }
        if (clipped)
        {
            popClip();
        }
    }
}
