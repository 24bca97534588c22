using System.Collections;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>
/// Saves the frame as a PNG when F12 is pressed, so testers can show what was drawn. Only in a window,
/// and only when CAVEBLOOM_SCREENSHOT_DIR names a folder.
/// </summary>
internal sealed class ScreenshotKey : Behaviour, IKeyHandler
{
    public const string DirectoryVariable = "CAVEBLOOM_SCREENSHOT_DIR";

    private static int taken;

    public static string FileName(int number) => $"screenshot-{number:D4}.png";

    public static void AddTo(Engine.Scenes.Scene scene)
    {
        if (scene.world.backend is RaylibBackend && !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(DirectoryVariable)))
        {
            scene.Create("Screenshot Key").AddComponent<ScreenshotKey>();
        }
    }

    protected override void OnEnable() => world.focus.Listen(this);

    protected override void OnDisable() => world.focus.StopListening(this);

    public bool TakeKey(Key key)
    {
        if (key != Key.F12)
        {
            return false;
        }
        StartCoroutine(SaveWhenDrawn());
        return true;
    }

    private IEnumerator SaveWhenDrawn()
    {
        yield return WaitForEndOfFrame.Instance;
        var folder = Environment.GetEnvironmentVariable(DirectoryVariable)!;
        try
        {
            Directory.CreateDirectory(folder);
            string path;
            do
            {
                path = Path.Combine(folder, FileName(++taken));
            }
            while (File.Exists(path));
            // Written beside the target and renamed, so a watcher never sees half a file.
            var partial = Path.Combine(folder, "." + Path.GetFileName(path));
            ((RaylibBackend)world.backend).SaveScreenshot(partial);
            File.Move(partial, path, overwrite: true);
            Log.Info("Saved the screenshot " + path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save a screenshot in {folder}: {failure.Message}");
        }
    }
}
