/*
 * Measures and places children in a line, with the same code for both directions: vertical picks
 * which part of a child's sizeDelta counts along the line and which across. preferredSize sums the
 * first and takes the largest of the second, while Arrange passes children to Place at a growing
 * offset.
 */
using System.Numerics;

namespace Cavebloom.Engine.UI;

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
            var sizes = laidOutChildren.Select(c => c.sizeDelta).ToList();
            // Gaps lie only between children: three of 20 with spacing 5 need 60 + 10 = 70.
            var along = sizes.Sum(s => vertical ? s.Y : s.X) + spacing * Math.Max(0, sizes.Count - 1);
            // Max throws on an empty list of floats, so no children counts as 0.
            var across = sizes.Count == 0 ? 0 : sizes.Max(s => vertical ? s.X : s.Y);
            return vertical
                ? new Vector2(across + paddingLeft + paddingRight, along + paddingTop + paddingBottom)
                : new Vector2(along + paddingLeft + paddingRight, across + paddingTop + paddingBottom);
        }
    }

    internal override void Arrange()
    {
        var own = rectTransform.canvasRect;
        var offset = vertical ? paddingTop : paddingLeft;
        foreach (var child in laidOutChildren)
        {
            var size = child.sizeDelta;
            if (controlCrossSize)
            {
                // Only the size across changes; a group 200 wide with paddings of 10 gives 180.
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
