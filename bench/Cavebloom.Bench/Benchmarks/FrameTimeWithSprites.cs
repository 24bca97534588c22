/*
 * Builds a synthetic scene and measures its frame time through WindowFrames, which is handed
 * Measure as a callback taking the world. Measure sets the atlas, registers BuildScene under a
 * scene name and loads it, then runs warm-up and measured frames. No per-frame action is passed;
 * the motion comes from the Drift component, whose list BuildScene fills with the sprites'
 * transforms.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Milliseconds per frame of a real window showing 1,000 moving sprites and 50 interface elements
/// (25 buttons, each an image and a label). Needs a display; prints a skip line without one.
/// </summary>
internal static class FrameTimeWithSprites
{
    private const string Name = "frame_ms_1000_sprites";
    private const int Sprites = 1000;
    private const int Buttons = 25;
    // A count of frames, not a time, so a busy machine still reaches the optimised code before the measure.
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 300;

    public static void Report() => WindowFrames.Report(Name, "ms", Measure);

    private static double Measure(World world)
    {
        // The atlas must be in place before the scene loads, because BuildScene looks its sprites
        // up in it.
        world.atlas = BuildAtlas();
        world.scenes.Register("Scenes/Bench", BuildScene);
        world.scenes.LoadScene("Scenes/Bench");
        return WindowFrames.MillisecondsPerFrame(world, WarmUpFrames, MeasuredFrames);
    }

    private static SpriteAtlas BuildAtlas()
    {
        var builder = new SpriteAtlasBuilder();
        for (var i = 0; i < 8; i++)
        {
            // Shade runs from 60 to 228 over the eight cells and the green channel from 170 down
            // to 86, so both casts stay within a byte.
            var shade = (byte)(60 + i * 24);
            builder.Add($"cell{i}", new PixelImage(16, 16).Fill(new Color32(shade, (byte)(200 - shade / 2), 90, 255)).Disc(8, 8, 5, new Color32(250, 240, 200, 255)));
        }
        return builder.Build("Master Sprite Atlas");
    }

    private static void BuildScene(Cavebloom.Engine.Scenes.Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().orthographicSize = 12f;
        // A fixed seed gives the same sprite layout on every run, which keeps figures comparable.
        var random = new Random(7);
        var holder = scene.Create("Sprites");
        var drift = holder.AddComponent<Drift>();
        for (var i = 0; i < Sprites; i++)
        {
            var sprite = new GameObject($"sprite {i}");
            // Positions span -20 to 20 across and -12 to 12 up, the latter matching the camera's
            // orthographicSize of 12.
            sprite.transform.position = new Vector3(random.NextSingle() * 40 - 20, random.NextSingle() * 24 - 12, random.NextSingle());
            var renderer = sprite.AddComponent<SpriteRenderer>();
            // The modulus must match the number of cells BuildAtlas adds, since they are found by
            // name, cell0 to cell7.
            renderer.sprite = scene.world.atlas[$"cell{i % 8}"];
            renderer.sortingOrder = i % 3;
            sprite.transform.SetParent(holder.transform);
            drift.moving.Add(sprite.transform);
        }
        var canvas = scene.Create("Canvas");
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < Buttons; i++)
        {
            var button = new GameObject($"button {i}");
            button.AddComponent<Image>().color = new Color(0.2f, 0.3f, 0.6f, 0.9f);
            button.AddComponent<Button>();
            var rect = (RectTransform)button.transform;
            rect.anchorMin = rect.anchorMax = new Vector2(0, 1);
            rect.sizeDelta = new Vector2(120, 28);
            // Five buttons to a row, 130 apart, with rows 34 apart: button 7 is in column 2 of row
            // 1, at (330, -54). With a size of 120 by 28 this leaves gaps of 10 and 6.
            rect.anchoredPosition = new Vector2(70 + i % 5 * 130, -20 - i / 5 * 34);
            button.transform.SetParent(canvas.transform, worldPositionStays: false);
            var label = new GameObject("Label");
            var text = label.AddComponent<Text>();
            text.text = $"Button <color=yellow>{i}</color>";
            text.fontSize = 16;
            text.alignment = TextAnchor.MiddleCenter;
            ((RectTransform)label.transform).Stretch();
            label.transform.SetParent(button.transform, worldPositionStays: false);
        }
    }

    /// <summary>Moves every sprite a little each frame, so transforms are recomputed as in play.</summary>
    private sealed class Drift : Behaviour
    {
        public List<Transform> moving = new();

        protected override void Update()
        {
            var t = world.time.time;
            for (var i = 0; i < moving.Count; i++)
            {
                var p = moving[i].localPosition;
                // The index shifts the phase, so sprites move out of step. The sine is added to
                // the current position, not to a stored start, and changes it by at most 0.01 a
                // frame.
                moving[i].localPosition = p with { X = p.X + MathF.Sin(t + i) * 0.01f };
            }
        }
    }
}
