using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class ProgramTests
{
    [WindowFact]
    public void The_game_opens_its_window_on_the_title()
    {
        using var game = new GameProcess();
        game.WaitForWindow(TimeSpan.FromSeconds(20));

        var screenshot = game.TakeScreenshot(attempts: 5, timeoutEach: TimeSpan.FromSeconds(3));
        var image = Raylib_cs.Raylib.LoadImage(screenshot);
        try
        {
            Assert.Equal((Program.Width, Program.Height), (image.Width, image.Height));
            // The title's name is drawn in pale green over the dark cave, in the upper part of the window.
            var greenish = 0;
            for (var y = 40; y < 200; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var seen = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    if (seen.G > 150 && seen.G > seen.B + 20)
                    {
                        greenish++;
                    }
                }
            }
            Assert.True(greenish > 100, $"expected the title's letters in the upper part of {screenshot}, found {greenish} pale green pixels");
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void Fails_with_a_message_when_there_is_no_display()
    {
        using var game = new GameProcess(onDisplay: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"The game kept running without a display.\n{game.Output}");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Could not open the game window", game.Output);
    }
}
