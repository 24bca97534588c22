using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>One pulse of its object's scale, out to <see cref="pulseScale"/> at half time and back; then it removes itself.</summary>
internal sealed class PulseAnimation : Behaviour
{
    public const float FADE_TIME = 0.33f;

    public float pulseScale = 0.75f;
    public Vector3 currentScale;
    public float startTime;

    public PulseAnimation Larger()
    {
        pulseScale = 1.25f;
        return this;
    }

    public PulseAnimation Scale(float value)
    {
        pulseScale = value;
        return this;
    }

    protected override void Start()
    {
        currentScale = transform.localScale;
        startTime = world.time.time;
    }

    protected override void Update()
    {
        var t = (world.time.time - startTime) / FADE_TIME;
        if (t >= 1f)
        {
            transform.localScale = currentScale;
            world.Destroy(this);
            return;
        }
        var c = MathF.Pow(MathF.Cos(MathF.PI * t), 4);
        var s = Util.MapLinear(c, 1f, 0f, 1f, pulseScale);
        transform.localScale = currentScale * s;
    }
}
