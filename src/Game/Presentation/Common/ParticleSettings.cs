using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// How the views' particles of spark look and fly. Unset, a system emits no steady stream, plays as it starts,
/// loops every second and falls under no gravity, from a point.
/// </summary>
internal sealed record ParticleSettings
{
    public required Color color { get; init; }
    public required float size { get; init; }
    public required float lifetime { get; init; }
    public required float minSpeed { get; init; }
    public required float maxSpeed { get; init; }
    public required int sortingOrder { get; init; }
    public float rateOverTime { get; init; }
    public int burst { get; init; }
    public float duration { get; init; } = 1f;
    public bool loop { get; init; } = true;
    public bool playOnAwake { get; init; } = true;
    public Vector2 gravity { get; init; }
    public float shapeRadius { get; init; }

    public ParticleSystem AddTo(GameObject holder, World world)
    {
        var ps = holder.AddComponent<ParticleSystem>();
        ps.sprite = world.atlas["spark"];
        ps.startColor = color;
        ps.startSize = size;
        ps.startLifetime = lifetime;
        ps.minSpeed = minSpeed;
        ps.maxSpeed = maxSpeed;
        ps.rateOverTime = rateOverTime;
        ps.burst = burst;
        ps.duration = duration;
        ps.loop = loop;
        ps.playOnAwake = playOnAwake;
        ps.gravity = gravity;
        ps.shapeRadius = shapeRadius;
        ps.sortingOrder = sortingOrder;
        return ps;
    }
}
