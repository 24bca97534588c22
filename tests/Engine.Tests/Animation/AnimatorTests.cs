/*
 * Drives an Animator inside a TestWorld by stepping its clock, then reads back the state name, the
 * sprite on the renderer and the clip-end callbacks. Setup gives each animator test its own world,
 * controller and list of ended clips, while the atlas is shared and its sprites are compared by
 * reference. The particle test needs none of this and builds its own world.
 */
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static readonly SpriteAtlas Atlas = new SpriteAtlasBuilder()
        .Add("idle0", new PixelImage(2, 2)).Add("idle1", new PixelImage(2, 2))
        .Add("sleep", new PixelImage(2, 2)).Add("hit", new PixelImage(2, 2))
        .Build("atlas");

    private static (TestWorld t, Animator animator, SpriteRenderer renderer, List<string> ended) Setup()
    {
        var t = new TestWorld();
        var ended = new List<string>();
        // Idle shows each frame for 0.5 s and loops after 1 s; Hit is a single frame of 0.25 s.
        // The transition with a null source can fire from Sleeping as well as Idle, and the one
        // from Hit to Idle names no condition, so it is taken once the clip has run out.
        var controller = new AnimatorController()
            .AddState("Idle", new AnimationClip("Idle", [Atlas["idle0"], Atlas["idle1"]], frameRate: 2))
            .AddState("Sleeping", new AnimationClip("Sleeping", [Atlas["sleep"]]))
            .AddState("Hit", new AnimationClip("Hit", [Atlas["hit"]], frameRate: 4, loop: false) { onEnd = o => ended.Add(o.name) })
            .AddTransition(new AnimatorTransition(null, "Hit", trigger: "Struggled"))
            .AddTransition(new AnimatorTransition("Hit", "Idle"))
            .AddTransition(new AnimatorTransition("Idle", "Sleeping", flag: "SleepingTask"))
            .AddTransition(new AnimatorTransition("Sleeping", "Idle", flag: "SleepingTask", flagValue: false));
        Animator animator = null!;
        SpriteRenderer renderer = null!;
        t.Spawn("Sprite", o =>
        {
            renderer = o.AddComponent<SpriteRenderer>();
            animator = o.AddComponent<Animator>();
            animator.controller = controller;
        });
        // One step lets the new components start, so every caller receives an animator that is
        // already in Idle with its first sprite shown.
        t.Step();
        return (t, animator, renderer, ended);
    }

    [Fact]
    public void The_first_state_plays_its_frames_in_a_loop()
    {
        var (t, animator, renderer, _) = Setup();
        using var _ = t;
        Assert.Equal("Idle", animator.currentState);
        Assert.Same(Atlas["idle0"], renderer.sprite);

        // At 0.55 s the second frame is up, and at 1.05 s the clip has wrapped to the first; the
        // extra 0.05 s keeps both checks off the frame boundaries.
        t.Run(0.55f);
        Assert.Same(Atlas["idle1"], renderer.sprite);
        t.Run(0.5f);
        Assert.Same(Atlas["idle0"], renderer.sprite);
    }

    [Fact]
    public void Flags_move_between_states_and_a_trigger_is_used_once()
    {
        var (t, animator, renderer, ended) = Setup();
        using var _ = t;

        animator.SetBool("SleepingTask", true);
        t.Step();
        Assert.Equal("Sleeping", animator.currentState);

        animator.SetTrigger("Struggled");
        t.Step();
        Assert.Equal("Hit", animator.currentState);
        Assert.Same(Atlas["hit"], renderer.sprite);

        // With the flag cleared, Idle has no way back to Sleeping. After 0.3 s the 0.25 s Hit is
        // over, and staying in Idle shows the trigger was spent, since a live one would start Hit
        // again. Leaving by a transition does not call onEnd, so the list stays empty.
        animator.SetBool("SleepingTask", false);
        t.Run(0.3f);
        Assert.Equal("Idle", animator.currentState);
        Assert.Empty(ended);
    }

    [Fact]
    public void A_clip_that_does_not_loop_calls_its_end_once()
    {
        var (t, animator, _, ended) = Setup();
        using var _ = t;
        // No transition leaves this state, so its 0.25 s clip reaches its own end, and the
        // remaining 0.75 s of the run must not call onEnd again.
        animator.controller!.AddState("Vibrate", new AnimationClip("Vibrate", [Atlas["hit"]], frameRate: 4, loop: false) { onEnd = o => ended.Add("vibrated") });

        animator.Play("Vibrate");
        t.Run(1f);

        Assert.Equal(["vibrated"], ended);
    }

    [Fact]
    public void A_state_entered_part_way_starts_from_that_time_and_speed_scales_it()
    {
        var (t, animator, renderer, _) = Setup();
        using var _ = t;

        // Idle lasts 1 s, so 1.6 wraps to 0.6, inside the second frame; the sprite is set by Play
        // itself, before any step.
        animator.Play("Idle", 1.6f);
        Assert.Same(Atlas["idle1"], renderer.sprite);
        animator.speed = 0;
        t.Run(2f);
        Assert.Same(Atlas["idle1"], renderer.sprite);
    }

    [Fact]
    public void A_particle_burst_lives_its_lifetime_and_the_system_is_then_no_longer_alive()
    {
        using var t = new TestWorld();
        ParticleSystem particles = null!;
        t.Spawn("Poof", o =>
        {
            particles = o.AddComponent<ParticleSystem>();
            // With no steady emission the count is exactly the burst of 12. The run of 0.6 s
            // outlasts both the 0.1 s duration and the 0.5 s lifetime.
            particles.burst = 12;
            particles.rateOverTime = 0;
            particles.loop = false;
            particles.duration = 0.1f;
            particles.startLifetime = 0.5f;
        });
        t.Step();
        Assert.Equal(12, particles.particleCount);

        t.Run(0.6f);

        Assert.False(particles.IsAlive());
    }
}
