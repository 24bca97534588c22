using Raylib_cs;

namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>Draws the test floor as a grid of coloured cells, centred on the screen.</summary>
internal sealed class TestFloorView
{
    public const int CellSize = 32;

    // Cells are drawn one pixel short so the background shows through as grid lines.
    private const int CellGap = 1;

    private readonly TestFloor floor;
    private readonly int originX;
    private readonly int originY;

    public TestFloorView(TestFloor floor, int screenWidth, int screenHeight)
    {
        this.floor = floor;
        originX = (screenWidth - floor.Width * CellSize) / 2;
        originY = (screenHeight - floor.Height * CellSize) / 2;
    }

    public (int x, int y) CellCentre(int column, int row) =>
        (originX + column * CellSize + CellSize / 2, originY + row * CellSize + CellSize / 2);

    public void Draw()
    {
        for (int row = 0; row < floor.Height; row++)
        {
            for (int column = 0; column < floor.Width; column++)
            {
                Raylib.DrawRectangle(
                    originX + column * CellSize,
                    originY + row * CellSize,
                    CellSize - CellGap,
                    CellSize - CellGap,
                    TilePalette.LookOf(floor.SymbolAt(column, row)).Colour);
            }
        }
    }
}
