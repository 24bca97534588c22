/*
 * Runs the game through GameProcess and judges it by its screenshot, exit code and output. The
 * drawing test works out where the first cell of each palette look should appear and compares the
 * pixel at its centre with the palette colour. Mismatches are gathered in a list, so one failure
 * names them all, while a screenshot of the wrong size or a look with no cell on the test floor
 * stops the check at once.
 */
using Cavebloom.Game.Presentation.Placeholder;
using Cavebloom.Game.Tests.Support;
using Raylib_cs;

namespace Cavebloom.Game.Tests.Presentation.Placeholder;

public sealed class PlaceholderWindowTests
{
    [WindowFact]
    public void Shows_every_tile_kind_in_its_colour_and_quits_on_escape()
    {
        using var game = new GameProcess();
        game.WaitForWindow(TimeSpan.FromSeconds(20));

        string screenshot = game.TakeScreenshot(attempts: 3, timeoutEach: TimeSpan.FromSeconds(3));
        List<string> misdrawn = MisdrawnCells(screenshot);
        Assert.True(misdrawn.Count == 0, string.Join('\n', misdrawn));

        game.PressKey("Escape");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(5)), $"The game did not quit on Escape.\n{game.Output}");
        Assert.Equal(0, game.ExitCode);
    }

    [Fact]
    public void Fails_with_a_message_when_there_is_no_display()
    {
        using var game = new GameProcess(onDisplay: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"The game kept running without a display.\n{game.Output}");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Could not open the game window", game.Output);
    }

    // Checks the centre of the first cell of each kind, and the margin around the floor.
    private static List<string> MisdrawnCells(string screenshot)
    {
        var floor = new TestFloor();
        var view = new TestFloorView(floor, PlaceholderWindow.Width, PlaceholderWindow.Height);
        // Raylib holds the pixels outside the garbage collector, so the finally block has to
        // unload them even when a check below throws.
        Image image = Raylib.LoadImage(screenshot);
        try
        {
            // The cell centres are computed for exactly this size, so no pixel is worth reading if
            // it differs.
            Assert.Equal((PlaceholderWindow.Width, PlaceholderWindow.Height), (image.Width, image.Height));
            var misdrawn = new List<string>();
            // Pixel (0, 0) stands for the margin, which works only while the floor leaves that
            // corner uncovered.
            Check(image, 0, 0, "background", TilePalette.Background, misdrawn);
            foreach (TileLook look in TilePalette.Looks)
            {
                var (column, row) = FirstCellOf(floor, look.Symbol);
                var (x, y) = view.CellCentre(column, row);
                Check(image, x, y, $"{look.Kind} at cell ({column}, {row})", look.Colour, misdrawn);
            }
            return misdrawn;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Check(Image image, int x, int y, string what, Color expected, List<string> misdrawn)
    {
        Color seen = Raylib.GetImageColor(image, x, y);
        // Red, green and blue must match exactly, with no tolerance; alpha is left out.
        if ((seen.R, seen.G, seen.B) != (expected.R, expected.G, expected.B))
        {
            misdrawn.Add($"{what}: pixel ({x}, {y}) is {seen.R},{seen.G},{seen.B}, expected {expected.R},{expected.G},{expected.B}");
        }
    }

    private static (int column, int row) FirstCellOf(TestFloor floor, char symbol)
    {
        // Scanning row by row gives the lowest row first, then the lowest column in it.
        for (int row = 0; row < floor.Height; row++)
        {
            for (int column = 0; column < floor.Width; column++)
            {
                if (floor.SymbolAt(column, row) == symbol)
                {
                    return (column, row);
                }
            }
        }
        throw new Xunit.Sdk.XunitException($"The test floor has no '{symbol}' cell.");
    }
}
