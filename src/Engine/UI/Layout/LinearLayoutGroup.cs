using System.Numerics;

namespace Cavebloom.Engine.UI.Layout;

/// <summary>Children one after another along one axis; across it they keep their size or fill the group.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Stretch each child across the group.</summary>
    public bool controlCrossSize = true;

    protected abstract bool vertical { get; }

    public override Vector2 preferredSize
    {
        get
        {
            var children = LaidOutChildren();
            // Summed in double, as a query's sum of floats is, so the size comes out the same to the last bit.
            var sum = 0d;
            var across = 0f;
            for (var i = 0; i < children.Count; i++)
            {
                var size = children[i].sizeDelta;
                sum += vertical ? size.Y : size.X;
                var wide = vertical ? size.X : size.Y;
                across = i == 0 || wide > across ? wide : across;
            }
            var along = (float)sum + spacing * Math.Max(0, children.Count - 1);
            return vertical
                ? new Vector2(across + paddingLeft + paddingRight, along + paddingTop + paddingBottom)
                : new Vector2(along + paddingLeft + paddingRight, across + paddingTop + paddingBottom);
        }
    }

    internal override void Arrange()
    {
        var own = rectTransform.canvasRect;
        var offset = vertical ? paddingTop : paddingLeft;
        foreach (var child in LaidOutChildren())
        {
            var size = child.sizeDelta;
            if (controlCrossSize)
            {
                size = vertical ? size with { X = own.width - paddingLeft - paddingRight } : size with { Y = own.height - paddingTop - paddingBottom };
            }
            if (vertical)
            {
                Place(child, paddingLeft, offset, size);
                offset += size.Y + spacing;
            }
            else
            {
                Place(child, offset, paddingTop, size);
                offset += size.X + spacing;
            }
        }
    }
}
