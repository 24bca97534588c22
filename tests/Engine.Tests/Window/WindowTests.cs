using System.Diagnostics;
using System.Numerics;
using Cavebloom.Engine.Backends.Window;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class WindowTests
{
    private const int Width = 480;
    private const int Height = 320;
    private const string Title = "Cavebloom engine window test";

    private static readonly Color32 Red = new(220, 40, 40, 255);
    private static readonly Color32 Green = new(40, 200, 60, 255);
    private static readonly Color32 ButtonBlue = new(40, 90, 220, 255);

    private static string ScreenshotPath(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    private static void BuildScene(World world, List<string> clicks)
    {
        world.atlas = new SpriteAtlasBuilder()
            .Add("red", new PixelImage(16, 16).Fill(Red))
            .Add("green", PixelMap.Parse(Enumerable.Repeat("gggggggggggggggg", 16).ToArray(), new Dictionary<char, Color32> { ['g'] = Green }))
            .Add("ring", new PixelImage(16, 16).Disc(8, 8, 8, Color.white).Disc(8, 8, 4, Color32.transparent))
            .Build("Master Sprite Atlas");
        world.scenes.Register("Scenes/Test", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.tag = Camera.MainCameraTag;
            camera.AddComponent<Camera>().orthographicSize = 5f;
            camera.transform.position = new Vector3(0, 0, -10);
            AddSprite(scene, "red", new Vector3(-3, 2, 0), Color.white, "Default");
            AddSprite(scene, "green", new Vector3(3, 2, 0), Color.white, "Default");
            AddSprite(scene, "ring", new Vector3(0, 2, 0), new Color(1, 1, 0), "Default");
            AddSprite(scene, "missing sprite", new Vector3(-3, -3, 0), Color.white, "Default");

            var canvas = scene.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var buttonObject = new GameObject("Button");
            buttonObject.AddComponent<Image>().color = ButtonBlue;
            var button = buttonObject.AddComponent<Button>();
            button.onClick.AddListener(() => clicks.Add("clicked"));
            var rect = (RectTransform)buttonObject.transform;
            rect.sizeDelta = new Vector2(160, 50);
            rect.anchoredPosition = new Vector2(0, -90);
            buttonObject.transform.SetParent(canvas.transform, worldPositionStays: false);
            var label = new GameObject("Label");
            var text = label.AddComponent<Text>();
            text.text = "Press <color=yellow>me</color>";
            text.alignment = TextAnchor.MiddleCenter;
            text.fontSize = 20;
            ((RectTransform)label.transform).Stretch();
            label.transform.SetParent(buttonObject.transform, worldPositionStays: false);
        });
        world.sortingLayers.Define("Default");
        world.scenes.LoadScene("Scenes/Test");
    }

    private static void AddSprite(Cavebloom.Engine.Scenes.Scene scene, string sprite, Vector3 at, Color color, string layer)
    {
        var gameObject = scene.Create(sprite);
        gameObject.transform.position = at;
        gameObject.transform.localScale = new Vector3(3, 3, 1);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = scene.world.atlas[sprite];
        renderer.color = color;
        renderer.sortingLayerName = layer;
    }

    /// <summary>Runs xdotool while the frame loop keeps going, so the window answers the synthetic events.</summary>
    private static void Xdotool(World world, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        while (!process.HasExited)
        {
            world.Step(world.backend.FrameDelta());
        }
        for (var i = 0; i < 5; i++)
        {
            world.Step(world.backend.FrameDelta());
        }
        Assert.True(process.ExitCode == 0, $"xdotool {arguments}: {process.StandardError.ReadToEnd()}");
    }

    private static void AssertNear(Color32 expected, Color32 actual, string what) =>
        Assert.True(Math.Abs(expected.r - actual.r) + Math.Abs(expected.g - actual.g) + Math.Abs(expected.b - actual.b) < 30,
            $"{what}: expected {expected}, got {actual}");

    [WindowFact]
    public void Sprites_and_a_button_are_drawn_and_the_button_answers_a_mouse_click_and_the_keyboard()
    {
        var clicks = new List<string>();
        var backend = new RaylibBackend(Width, Height, Title, resizable: false);
        using var world = new World(backend);
        backend.targetFrameRate = 60;
        BuildScene(world, clicks);
        for (var i = 0; i < 10; i++)
        {
            world.Step(backend.FrameDelta());
        }

        var capture = backend.Capture();
        backend.SaveScreenshot(ScreenshotPath("engine-scene.png"));
        var pixelsPerUnit = Height / 10f;
        Vector2 Screen(float x, float y) => new(Width / 2f + x * pixelsPerUnit, Height / 2f + y * pixelsPerUnit);
        AssertNear(Red, capture.At((int)Screen(-3, 2).X, (int)Screen(-3, 2).Y), "red sprite");
        AssertNear(Green, capture.At((int)Screen(3, 2).X, (int)Screen(3, 2).Y), "green sprite");
        AssertNear(new Color32(255, 255, 0, 255), capture.At((int)Screen(0, 2).X + 36, (int)Screen(0, 2).Y), "ring, tinted yellow");
        AssertNear(new Color32(20, 20, 26, 255), capture.At((int)Screen(0, 2).X, (int)Screen(0, 2).Y), "ring's hole shows the background");
        var placeholder = capture.At((int)Screen(-3, -3).X - 20, (int)Screen(-3, -3).Y + 20);
        Assert.True(placeholder is { r: > 200, g: < 50, b: > 200 } or { r: < 30, g: < 30, b: < 30 }, $"placeholder checker: {placeholder}");
        AssertNear(ButtonBlue, capture.At(Width / 2 - 70, Height / 2 - 90), "button");
        // A plain rectangle is drawn with a white texel of whichever texture batches best: its colour stays exact.
        var plain = capture.At(Width / 2 - 70, Height / 2 - 90);
        Assert.Equal((ButtonBlue.r, ButtonBlue.g, ButtonBlue.b), (plain.r, plain.g, plain.b));

        var windowId = WindowId(world);
        Xdotool(world, $"mousemove --window {windowId} {Width / 2} {Height / 2 + 90}");
        Xdotool(world, "mousedown 1");
        Xdotool(world, "sleep 0.15");
        Xdotool(world, "mouseup 1");
        Assert.Equal(["clicked"], clicks);

        // The click gave the button the keyboard's focus; Escape is not confirm, Return is.
        Xdotool(world, $"mousemove --window {windowId} 5 5");
        Xdotool(world, "keydown Escape sleep 0.15 keyup Escape");
        Assert.Single(clicks);
        Xdotool(world, "keydown Return sleep 0.15 keyup Return");
        Assert.Equal(2, clicks.Count);
        world.events.SetSelectedGameObject(null);
        Xdotool(world, "keydown Tab sleep 0.15 keyup Tab");
        backend.SaveScreenshot(ScreenshotPath("engine-button-focused.png"));
        AssertNear(new Color32(40, 86, 132, 255), backend.Capture().At(Width / 2 - 70, Height / 2 - 90), "focused button's tint");
        Xdotool(world, "keydown space sleep 0.15 keyup space");
        Assert.Equal(3, clicks.Count);
    }

    private static string WindowId(World world)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            using var search = Process.Start(new ProcessStartInfo("xdotool", $"search --name \"{Title}\"") { RedirectStandardOutput = true })!;
            while (!search.HasExited)
            {
                world.Step(world.backend.FrameDelta());
            }
            var id = search.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null)
            {
                return id;
            }
        }
        throw new InvalidOperationException("The test window never appeared.");
    }
}
