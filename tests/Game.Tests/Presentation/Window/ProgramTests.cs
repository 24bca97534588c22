/*
 * Starts the game as a separate process and judges it from outside, by its window, screenshot,
 * output, exit code and the files it leaves. Within a test the order counts: a window must appear
 * before a screenshot is asked for, and the first game must hold its data folder before a second
 * one is started on it. The last test runs without a display and expects a clean refusal instead
 * of a window.
 */
using System.Diagnostics;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Files;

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
        // The image is held in native memory that the garbage collector does not free, so the
        // finally block unloads it even when an assertion throws.
        var image = Raylib_cs.Raylib.LoadImage(screenshot);
        try
        {
            Assert.Equal((Program.Width, Program.Height), (image.Width, image.Height));
            // The title's name is drawn in pale green over the dark cave, in the upper part of the window.
            var greenish = 0;
            // Samples every second pixel in both directions, so the threshold of 100 stands for
            // roughly 400 pixels of lettering.
            for (var y = 40; y < 200; y += 2)
            {
                for (var x = 0; x < image.Width; x += 2)
                {
                    var seen = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    // Green must be bright and clearly above blue: (170, 220, 160) counts, while
                    // white does not, as its green has no lead over blue.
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

    [WindowFact]
    public void A_second_game_on_the_same_data_folder_says_so_on_its_title_and_writes_nothing_there()
    {
        using var first = new GameProcess();
        first.WaitForWindow(TimeSpan.FromSeconds(20));
        var lockFile = Path.Combine(first.DataFolder, DataDirectory.LockFileName);
        var clock = Stopwatch.StartNew();
        // The window may open before the lock file is written. If the time runs out the loop
        // simply ends, and the assertion on the lock file's name below reports the failure.
        while (!File.Exists(lockFile) && clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            Thread.Sleep(50);
        }
        // Taken before the second game starts, so a file that it adds, removes or changes makes
        // the final comparison fail.
        var before = FilesIn(first.DataFolder);
        Assert.Contains(DataDirectory.LockFileName, before.Keys);

        using var second = new GameProcess(sharingDataWith: first);
        second.WaitForWindow(TimeSpan.FromSeconds(20));
        // Its screenshot, taken once its frames run, is also the sign that it went on to its title.
        second.TakeScreenshot(attempts: 5, timeoutEach: TimeSpan.FromSeconds(3));

        Assert.Contains($"The data folder {first.DataFolder} cannot be used: {DataDirectory.InUseByAnother}", second.Output);
        Assert.Equal(before, FilesIn(first.DataFolder));
    }

    /// <summary>Each file's name and content; the lock file, which its game keeps from being read, by its length and time.</summary>
    private static Dictionary<string, string> FilesIn(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), path => Path.GetFileName(path) == DataDirectory.LockFileName
            ? $"{new FileInfo(path).Length} bytes, written {File.GetLastWriteTimeUtc(path):O}"
            : Convert.ToBase64String(File.ReadAllBytes(path)));

    /// <summary>
    /// A plain Fact, since this case needs no window and can run on a machine without a display.
    /// </summary>
    [Fact]
    public void Fails_with_a_message_when_there_is_no_display()
    {
        using var game = new GameProcess(onDisplay: false);

        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(10)), $"The game kept running without a display.\n{game.Output}");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("Could not open the game window", game.Output);
    }
}
