using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Animation;

/// <summary>
/// One state's motion: a sequence of sprite frames and, optionally, code that moves other values
/// by the clip's normalised time (0 to 1). A clip that does not loop calls its end once.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name, IReadOnlyList<Sprite> frames, float frameRate = 8f, bool loop = true)
    {
        this.name = name;
        this.frames = frames;
        this.frameRate = frameRate;
        this.loop = loop;
        length = frames.Count == 0 ? 1f : frames.Count / frameRate;
    }

    public string name { get; }
    public IReadOnlyList<Sprite> frames { get; }
    public float frameRate { get; }
    public bool loop { get; }

    /// <summary>Seconds for one pass; settable for clips without frames.</summary>
    public float length { get; init; }

    /// <summary>Called every frame with the animated object and the normalised time.</summary>
    public Action<GameObject, float>? animate { get; init; }

    /// <summary>Called when a clip that does not loop reaches its end.</summary>
    public Action<GameObject>? onEnd { get; init; }

    internal Sprite? FrameAt(float normalizedTime)
    {
        if (frames.Count == 0)
        {
            return null;
        }
        var index = (int)(normalizedTime * frames.Count);
        return frames[Math.Clamp(index, 0, frames.Count - 1)];
    }
}
