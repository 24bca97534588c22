namespace Cavebloom.Engine.Timing;

/// <summary>The frame clock: scaled game seconds for views, unscaled real seconds for real-time waits.</summary>
public sealed class Clock
{
    /// <summary>Longest step a single frame may take, so a stall does not jump every animation to its end.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    public float time { get; private set; }
    public float deltaTime { get; private set; }
    public float unscaledTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public float timeScale { get; set; } = 1f;
    public int frameCount { get; private set; }

    /// <summary>Seconds of real-time waits that ended at once since the frame began; the next frame takes them in.</summary>
    internal float handedOver { get; private set; }

    internal void HandOver(float seconds) => handedOver += seconds;

    internal void Advance(float realSeconds)
    {
        unscaledDeltaTime = Math.Clamp(realSeconds + handedOver, 0f, MaxDeltaTime);
        handedOver = 0f;
        deltaTime = unscaledDeltaTime * timeScale;
        unscaledTime += unscaledDeltaTime;
        time += deltaTime;
        frameCount++;
    }
}
