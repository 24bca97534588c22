/*
 * Registers factories under "Effects/" names in the world's resources; each builds a fresh object
 * that carries its own means of removal. Explosions and the harvest burst share Sparks, whose
 * particle system's end takes the holder away. The poofs and the speech bubble rely on an
 * animation clip's end callback instead, which looks up a component on the animated object or
 * above it. The helper component and the callback therefore have to stay matched, or the effect
 * remains in the world.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>The effects creature, grass and plant views make by name: explosions, poofs, the harvest burst and the speech bubble.</summary>
internal static class ViewEffectTemplates
{
    private sealed record Burst(string name, Color color, int count, float speed, float size, float seconds);

    /// <summary>
    /// The name serves both as the object's name and, after "Effects/", as the key it is asked for
    /// by, so renaming an entry breaks lookups by the old key.
    /// </summary>
    private static readonly Burst[] Bursts =
    [
        new("Boombug Explosion", new Color(1f, 0.55f, 0.2f), 48, 3.2f, 0.16f, 0.6f),
        new("Fungal Sentinel Explosion", new Color(0.7f, 0.45f, 0.85f), 40, 2.6f, 0.14f, 0.7f),
        new("SporeBloat Explosion", new Color(0.85f, 0.8f, 0.45f), 60, 1.6f, 0.12f, 1.2f),
    ];

    /// <summary>
    /// Kept out of the array because its factory differs: it adds gravity and has no flash.
    /// </summary>
    private static readonly Burst HarvestBurst = new("Harvest Particles", new Color(0.85f, 1f, 0.7f, 0.9f), 40, 1.5f, 0.08f, 0.9f);

    public static void Register(World world)
    {
        foreach (var burst in Bursts)
        {
            // The foreach variable is new in each round, so each factory keeps its own burst.
            world.resources.RegisterTemplate("Effects/" + burst.name, () => Explosion(world, burst));
        }
        world.resources.RegisterTemplate("Effects/Big Poof", () => Poof(world, "Big Poof", 2.2f, Color.white));
        world.resources.RegisterTemplate("Effects/RedcapPoof", () => Poof(world, "RedcapPoof", 1.1f, new Color(1f, 0.55f, 0.5f)));
        world.resources.RegisterTemplate("Effects/Harvest Particles", () => HarvestParticles(world));
        world.resources.RegisterTemplate("Effects/Speech", () => Speech(world));
    }

    /// <summary>One burst of sparks that takes its holder away when the last one fades.</summary>
    private static void Sparks(GameObject holder, World world, Burst burst, Vector2 gravity = default)
    {
        // Speeds spread from 30% of the burst's speed to all of it, 0.96 to 3.2 for the first
        // entry, which fills the cloud instead of drawing a ring.
        new ParticleSettings
        {
            color = burst.color,
            size = burst.size,
            lifetime = burst.seconds,
            minSpeed = burst.speed * 0.3f,
            maxSpeed = burst.speed,
            burst = burst.count,
            duration = 0.05f,
            loop = false,
            gravity = gravity,
            sortingOrder = EffectTemplates.EffectOrder,
        }.AddTo(holder, world);
        holder.AddComponent<DestroyAtParticleSystemEnd>().toDestroy = holder;
    }

    private static GameObject Explosion(World world, Burst burst)
    {
        var explosion = new GameObject(burst.name);
        Sparks(explosion, world, burst);
        var flash = new GameObject("Flash");
        // The flash hangs under the explosion at its origin, so it appears wherever the holder is
        // placed.
        flash.transform.SetParent(explosion.transform, worldPositionStays: false);
        flash.transform.localScale = new Vector3(1.6f, 1.6f, 1);
        var renderer = flash.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas["spark"];
        renderer.color = burst.color.WithAlpha(0.6f);
        renderer.sortingOrder = EffectTemplates.EffectOrder;
        var fade = flash.AddComponent<FadeThenDestroy>();
        // Half the shortest explosion's 0.6 second spark lifetime, so the flash is gone while
        // sparks still fly.
        fade.fadeTime = 0.3f;
        fade.shrink = -1f;
        return explosion;
    }

    /// <summary>A puff that plays its three pictures once and takes itself away at the end.</summary>
    private static GameObject Poof(World world, string name, float size, Color color)
    {
        var poof = new GameObject(name);
        poof.transform.localScale = new Vector3(size, size, 1);
        var renderer = poof.AddComponent<SpriteRenderer>();
        renderer.color = color;
        renderer.sortingOrder = EffectTemplates.EffectOrder;
        // Has to sit on the same object as the Animator: the clip's callback searches there, and
        // the ?. would skip the removal silently if it were missing.
        poof.AddComponent<HandleExplosionEnded>();
        var frames = new[] { "poof-1", "poof-2", "poof-3" }.Select(n => world.atlas[n]).ToList();
        // Three frames at 10 a second make a puff of 0.3 seconds; without looping the clip reaches
        // its end and fires onEnd.
        poof.AddComponent<Animator>().controller = new AnimatorController()
            .AddState("Poof", new AnimationClip("Poof", frames, frameRate: 10f, loop: false) { onEnd = o => o.GetComponent<HandleExplosionEnded>()?.DestroySelf() });
        return poof;
    }

    private static GameObject HarvestParticles(World world)
    {
        var holder = new GameObject(HarvestBurst.name);
        Sparks(holder, world, HarvestBurst, gravity: new Vector2(0, -1.5f));
        return holder;
    }

    private static GameObject Speech(World world)
    {
        var speech = new GameObject("Speech");
        var bubble = new GameObject("Bubble");
        bubble.transform.SetParent(speech.transform, worldPositionStays: false);
        bubble.transform.localPosition = new Vector3(0.45f, 0.6f, 0);
        bubble.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        var renderer = bubble.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas["speech"];
        renderer.sortingOrder = EffectTemplates.EffectOrder;
        // Sits on the root rather than on the bubble, so that the whole speech object goes and no
        // empty parent is left behind.
        speech.AddComponent<DestroyAtAnimationEnd>().target = speech;
        // The clip has no frames and serves as a 1.5 second timer; the sprite set above stays as
        // it is. The callback starts at the bubble and searches upwards to find the component on
        // the root.
        bubble.AddComponent<Animator>().controller = new AnimatorController()
            .AddState("Say", new AnimationClip("Say", [], loop: false) { length = 1.5f, onEnd = o => o.GetComponentInParent<DestroyAtAnimationEnd>()?.DestroyTarget() });
        return speech;
    }
}
