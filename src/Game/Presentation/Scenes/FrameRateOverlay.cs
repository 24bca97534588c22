/*
 * Counts frames and unscaled seconds between refreshes, so the rate is an average that game speed
 * does not alter.
 */
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>Frames per second and managed memory, refreshed twice a second.</summary>
internal sealed class FrameRateOverlay : Behaviour
{
    private const float Interval = 0.5f;

    private int frames;
    private float since;

    protected override void Update()
    {
        frames++;
        since += world.time.unscaledDeltaTime;
        if (since < Interval || GetComponent<Text>() is not { } text)
        {
            return;
        }
        // 30 frames in 0.5 seconds read as 60 fps; the memory figure forces no collection first.
        text.text = $"{frames / since:0} fps  {GC.GetTotalMemory(false) / (1024 * 1024)} MB";
        frames = 0;
        since = 0;
    }
}
