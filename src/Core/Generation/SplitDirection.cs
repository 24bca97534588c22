namespace Cavebloom.Core.Generation;

/// <summary>Which axis a split divides: Vertical cuts along a row, Horizontal along a column.</summary>
public enum SplitDirection
{
    Vertical = 0,
    Horizontal = 1,
}
