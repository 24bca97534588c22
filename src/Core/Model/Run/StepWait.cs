namespace Cavebloom.Core.Model.Run;

/// <summary>What the stepping routine asks of whoever drives it: one frame, or some real seconds.</summary>
public readonly struct StepWait
{
    public static readonly StepWait Frame = new(0, isFrame: true);

    private StepWait(float seconds, bool isFrame)
    {
        this.seconds = seconds;
        this.isFrame = isFrame;
    }

    /// <summary>Real seconds to wait; 0 for a single frame.</summary>
    public float seconds { get; }

    public bool isFrame { get; }

    public static StepWait Seconds(float seconds) => new(seconds, isFrame: false);

    public override string ToString() => isFrame ? "frame" : $"{seconds} s";
}
