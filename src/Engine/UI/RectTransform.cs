using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI;

/// <summary>
/// A layout rectangle: placed by anchors (fractions of the parent rectangle), a pivot, an anchored
/// position of the pivot and a size added to the anchors' span, in canvas units with y up.
/// Under another rectangle its position is that of its pivot (screen pixels on a screen canvas);
/// the topmost rectangle of a chain is placed like a plain transform. Scale applies about the pivot;
/// turning is not supported inside an interface.
/// </summary>
public class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100f, 100f);

    private RectTransform? parentRect => parent as RectTransform;

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var max = offsetMax;
            sizeDelta = max - value;
            anchoredPosition = value + sizeDelta * pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var min = offsetMin;
            sizeDelta = value - min;
            anchoredPosition = min + sizeDelta * pivot;
        }
    }

    /// <summary>Covers the parent exactly (both offsets 0).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>The rectangle relative to the pivot, in canvas units.</summary>
    public Rect rect => AroundPivot(canvasRect);

    private Rect AroundPivot(Rect own) => new(-pivot.X * own.width, -pivot.Y * own.height, own.width, own.height);

    /// <summary>The rectangle in the coordinates of the topmost rectangle of its chain.</summary>
    internal Rect canvasRect => parentRect is { } p ? RectIn(p.canvasRect) : RootRect();

    internal Rect RectIn(Rect parent)
    {
        var lo = parent.min + anchorMin * parent.size;
        var hi = parent.min + anchorMax * parent.size;
        var size = hi - lo + sizeDelta;
        var pivotAt = Vector2.Lerp(lo, hi, pivot) + anchoredPosition;
        return new Rect(pivotAt.X - pivot.X * size.X, pivotAt.Y - pivot.Y * size.Y, size.X, size.Y);
    }

    internal Rect RootRect()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas is { renderMode: RenderMode.ScreenSpaceOverlay } && gameObject.isLive)
        {
            var size = canvas.screenSize;
            return new Rect(0, 0, size.X, size.Y);
        }
        return new Rect(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);
    }

    internal Vector2 PivotIn(Rect own) => own.min + pivot * own.size;

    /// <summary>Scale about the pivot, applied before the parent's.</summary>
    internal Matrix3x2 ScaleAboutPivot(Rect own)
    {
        // Most of an interface is unscaled; the product would come to the identity exactly.
        if (localScale.X == 1f && localScale.Y == 1f)
        {
            return Matrix3x2.Identity;
        }
        var p = PivotIn(own);
        return Matrix3x2.CreateTranslation(-p) * Matrix3x2.CreateScale(localScale.X, localScale.Y) * Matrix3x2.CreateTranslation(p);
    }

    /// <summary>From the root's canvas units to its output: screen pixels for a screen canvas, world units otherwise.</summary>
    internal Matrix3x2 RootToOutput()
    {
        var canvas = gameObject.GetComponent<Canvas>();
        if (canvas is { renderMode: RenderMode.ScreenSpaceOverlay } && gameObject.isLive)
        {
            return Matrix3x2.CreateScale(canvas.scaleFactor);
        }
        var m = localToWorldMatrix;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    /// <summary>From this rectangle's canvas units (including its own scale) to the output.</summary>
    internal Matrix3x2 ToOutput() => placement.toOutput;

    /// <summary>Where it lies, in one walk up its chain rather than one a level.</summary>
    public RectPlacement placement
    {
        get
        {
            if (parentRect is { } p)
            {
                return PlacedUnder(p.placement);
            }
            var root = RootRect();
            return new RectPlacement(root, AroundPivot(root), new Vector2(base.position.X, base.position.Y), RootToOutput());
        }
    }

    /// <summary>Where it lies as a child of a rectangle placed so.</summary>
    public RectPlacement PlacedUnder(in RectPlacement parent)
    {
        var own = RectIn(parent.canvasRect);
        return new RectPlacement(own, AroundPivot(own), Vector2.Transform(PivotIn(own), parent.toOutput), ScaleAboutPivot(own) * parent.toOutput);
    }

    public override Vector3 position
    {
        get
        {
            if (parentRect is not { } p)
            {
                return base.position;
            }
            return new Vector3(PlacedUnder(p.placement).pivotOnOutput, base.position.Z);
        }
        set
        {
            if (parentRect is not { } p)
            {
                base.position = value;
                return;
            }
            Matrix3x2.Invert(p.ToOutput(), out var toCanvas);
            anchoredPosition += Vector2.Transform(new Vector2(value.X, value.Y), toCanvas) - PivotIn(canvasRect);
        }
    }

    public override Vector3 localPosition
    {
        get
        {
            if (parentRect is not { } p)
            {
                return base.localPosition;
            }
            var offset = PivotIn(canvasRect) - p.PivotIn(p.canvasRect);
            return new Vector3(offset, base.localPosition.Z);
        }
        set
        {
            if (parentRect is null)
            {
                base.localPosition = value;
                return;
            }
            var now = localPosition;
            anchoredPosition += new Vector2(value.X - now.X, value.Y - now.Y);
            base.localPosition = new Vector3(base.localPosition.X, base.localPosition.Y, value.Z);
        }
    }

    internal void CopyRectFrom(RectTransform source)
    {
        anchorMin = source.anchorMin;
        anchorMax = source.anchorMax;
        pivot = source.pivot;
        anchoredPosition = source.anchoredPosition;
        sizeDelta = source.sizeDelta;
    }
}
