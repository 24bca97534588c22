namespace Cavebloom.Core.Model.Run;

/// <summary>What the stepping routine asks of whoever drives it: one frame, or some real seconds.</summary>
public sealed class StepWait
{
    public static readonly StepWait Frame = new(0);

    private StepWait(float seconds)
    {
        this.seconds = seconds;
    }

    /// <summary>Real seconds to wait; 0 for a single frame.</summary>
    public float seconds { get; }

    public bool isFrame => ReferenceEquals(this, Frame);

    public static StepWait Seconds(float seconds) => new(seconds);

    public override string ToString() => isFrame ? "frame" : $"{seconds} s";
}
