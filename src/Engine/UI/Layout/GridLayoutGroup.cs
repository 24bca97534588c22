/*
 * Lays children out in equal cells from the top left. Arrange and preferredSize share ColumnCount,
 * so the measured size follows the same wrapping as the placement.
 */
using System.Numerics;

namespace Cavebloom.Engine.UI.Layout;

/// <summary>Children in cells of one size, row by row; the column count is fixed, or as many as fit when 0.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100, 100);
    public Vector2 cellSpacing;
    public int columns;

    private int ColumnCount()
    {
        if (columns > 0)
        {
            return columns;
        }
        var width = rectTransform.canvasRect.width - paddingLeft - paddingRight;
        // The last column needs no gap after it, hence the spacing added to the width: 320 wide
        // with cells of 100 and gaps of 10 gives 330 / 110 = 3. At least one column keeps the
        // divisions by it valid.
        return Math.Max(1, (int)((width + cellSpacing.X) / (cellSize.X + cellSpacing.X)));
    }

    public override Vector2 preferredSize
    {
        get
        {
            var count = LaidOutChildren().Count;
            var cols = Math.Min(ColumnCount(), Math.Max(1, count));
            // Rounds up: 7 children in 3 columns make 9 / 3 = 3 rows.
            var rows = (count + cols - 1) / cols;
            return new Vector2(
                paddingLeft + paddingRight + cols * cellSize.X + Math.Max(0, cols - 1) * cellSpacing.X,
                paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * cellSpacing.Y);
        }
    }

    internal override void Arrange()
    {
        var cols = ColumnCount();
        var i = 0;
        foreach (var child in LaidOutChildren())
        {
            var (row, column) = Math.DivRem(i++, cols);
            Place(child, paddingLeft + column * (cellSize.X + cellSpacing.X), paddingTop + row * (cellSize.Y + cellSpacing.Y), cellSize);
        }
    }
}
