using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Particles;

/// <summary>
/// A small emitter: particles leave the object (from a disc, or from the opaque pixels of a shape
/// sprite) at a rate and in bursts, fly with gravity, and fade out over their life.
/// Randomness here is the engine's own, never the run's.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public Sprite? sprite;
    public Color startColor = Color.white;
    public float startSize = 0.15f;
    public float startLifetime = 1f;
    public float minSpeed = 0.5f;
    public float maxSpeed = 1.5f;
    public float rateOverTime = 10f;
    public int burst;
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public Vector2 gravity;
    public float shapeRadius;
    public bool fadeOut = true;

    /// <summary>Speed of the whole simulation; 0 holds it still.</summary>
    public float simulationSpeed = 1f;

    /// <summary>Emit from the opaque pixels of this sprite, laid over the object as a sprite renderer would draw it.</summary>
    public Sprite? shapeSprite;

    private struct Particle
    {
        public Vector2 position;
        public Vector2 velocity;
        public float age;
        public float life;
    }

    private readonly List<Particle> _particles = new();
    private float _elapsed;
    private float _owed;

    public bool isPlaying { get; private set; }
    public int particleCount => _particles.Count;

    /// <summary>True while emitting or while particles remain.</summary>
    public bool IsAlive() => isPlaying || _particles.Count > 0;

    public void Play()
    {
        isPlaying = true;
        _elapsed = 0;
        Emit(burst);
    }

    public void Stop() => isPlaying = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count)
    {
        for (var i = 0; i < count; i++)
        {
            var direction = MathF.Tau * Random.Shared.NextSingle();
            var speed = minSpeed + (maxSpeed - minSpeed) * Random.Shared.NextSingle();
            _particles.Add(new Particle
            {
                position = SpawnPoint(),
                velocity = new Vector2(MathF.Cos(direction), MathF.Sin(direction)) * speed,
                life = startLifetime,
            });
        }
    }

    protected override void Start()
    {
        if (playOnAwake)
        {
            Play();
        }
    }

    protected override void Update()
    {
        var dt = world.time.deltaTime * simulationSpeed;
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            _particles[i] = p;
        }
        if (!isPlaying)
        {
            return;
        }
        _elapsed += dt;
        _owed += rateOverTime * dt;
        var due = (int)_owed;
        _owed -= due;
        Emit(due);
        if (_elapsed >= duration)
        {
            if (loop)
            {
                _elapsed -= duration;
                Emit(burst);
            }
            else
            {
                isPlaying = false;
            }
        }
    }

    private Vector2 SpawnPoint()
    {
        var at = new Vector2(transform.position.X, transform.position.Y);
        if (shapeSprite is { } shape && OpaquePixel(shape) is { } pixel)
        {
            var local = (pixel / shape.pixelsPerUnit - shape.pivot * shape.size) * new Vector2(transform.lossyScale.X, transform.lossyScale.Y);
            return at + local;
        }
        var angle = MathF.Tau * Random.Shared.NextSingle();
        var radius = shapeRadius * MathF.Sqrt(Random.Shared.NextSingle());
        return at + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    /// <summary>A random opaque pixel's position from the sprite's lower-left corner, in pixels.</summary>
    private static Vector2? OpaquePixel(Sprite shape)
    {
        var r = shape.pixelRect;
        for (var attempt = 0; attempt < 32; attempt++)
        {
            var x = Random.Shared.Next((int)r.width);
            var y = Random.Shared.Next((int)r.height);
            if (shape.texture.GetPixel((int)r.x + x, (int)r.y + y).a > 0)
            {
                return new Vector2(x + 0.5f, r.height - y - 0.5f);
            }
        }
        return null;
    }

    /// <summary>The box around the living particles, a particle's size wider; an empty box at the object without any.</summary>
    internal override Rect? worldBounds
    {
        get
        {
            if (_particles.Count == 0)
            {
                return new Rect(transform.position.X, transform.position.Y, 0, 0);
            }
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var p in _particles)
            {
                min = Vector2.Min(min, p.position);
                max = Vector2.Max(max, p.position);
            }
            var margin = new Vector2(startSize);
            return Rect.FromMinMax(min - margin, max + margin);
        }
    }

    internal override void Draw(RenderContext context, Rect? clip)
    {
        var shown = sprite ?? world.atlas.white;
        var z = transform.position.Z;
        foreach (var p in _particles)
        {
            var fade = fadeOut ? 1f - p.age / p.life : 1f;
            var scale = startSize / MathF.Max(shown.size.X, 1e-4f);
            var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(new Vector3(p.position, z));
            context.DrawSprite(shown, matrix, startColor.WithAlpha(startColor.a * fade), false, false, clip);
        }
    }
}
