using Cavebloom.Platform.Logging;
using Raylib_cs;

namespace Cavebloom.Game.Presentation.Placeholder;

/// <summary>
/// Saves the frame as a PNG when F12 is pressed, so tests and developers can see what was drawn.
/// Only active when CAVEBLOOM_SCREENSHOT_DIR names a folder.
/// </summary>
internal sealed class ScreenshotKey
{
    public const string DirectoryVariable = "CAVEBLOOM_SCREENSHOT_DIR";
    public const KeyboardKey Key = KeyboardKey.F12;

    private readonly string? directory = Environment.GetEnvironmentVariable(DirectoryVariable);
    private int taken;

    public static string FileName(int number) => $"screenshot-{number:D4}.png";

    /// <summary>Call after the frame is drawn and before it is presented.</summary>
    public void SaveFrameIfPressed()
    {
        if (string.IsNullOrEmpty(directory) || !Raylib.IsKeyPressed(Key))
        {
            return;
        }
        try
        {
            Directory.CreateDirectory(directory);
            Save(NextFreePath(directory));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A screenshot is a convenience: failing to save one must not end the game.
            Log.Error($"Could not save a screenshot in {directory}: {failure.Message}");
        }
    }

    private string NextFreePath(string folder)
    {
        string path;
        do
        {
            path = Path.Combine(folder, FileName(++taken));
        }
        while (File.Exists(path));
        return path;
    }

    private static void Save(string path)
    {
        // Flush the pending draw calls, or the read-back misses the last of them.
        Rlgl.DrawRenderBatchActive();
        Image frame = Raylib.LoadImageFromScreen();
        try
        {
            // Written beside the target and renamed, so a watcher never sees half a file.
            string partial = Path.Combine(Path.GetDirectoryName(path)!, "." + Path.GetFileName(path));
            if (!Raylib.ExportImage(frame, partial))
            {
                Log.Error($"Could not save the screenshot {path}");
                return;
            }
            File.Move(partial, path, overwrite: true);
            Log.Info($"Saved the screenshot {path}");
        }
        finally
        {
            Raylib.UnloadImage(frame);
        }
    }
}
