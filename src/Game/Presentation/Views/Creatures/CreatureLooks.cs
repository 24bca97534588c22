using System.Numerics;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>
/// The animator every creature's picture carries: it breathes while awake, breathes slowly while asleep
/// ("SleepingTask"), shudders when it struggles ("Struggled") and shakes when it dies as a boss ("Vibrate").
/// The motions only scale the picture, so the attack bump and sprite swaps are left alone.
/// </summary>
internal static class CreatureLooks
{
    public const string Idle = "Idle";
    public const string Sleeping = "Sleeping";
    public const string Struggle = "Struggle";
    public const string Vibrate = "Vibrate";

    // Only read by the animators, which keep their own state, so every creature's picture shares one of the two.
    private static readonly AnimatorController Breathes = Made(breathes: true);
    private static readonly AnimatorController Still = Made(breathes: false);

    public static AnimatorController Breathing(bool breathes = true) => breathes ? Breathes : Still;

    private static AnimatorController Made(bool breathes) =>
        new AnimatorController()
            .AddState(Idle, Motion(Idle, 1.6f, breathes ? 0.05f : 0f, loop: true))
            .AddState(Sleeping, Motion(Sleeping, 3.2f, breathes ? 0.07f : 0f, loop: true))
            .AddState(Struggle, new AnimationClip(Struggle, [], loop: false) { length = 0.3f, animate = Shudder })
            .AddState(Vibrate, new AnimationClip(Vibrate, [], loop: true) { length = 0.1f, animate = Shake })
            .AddTransition(new AnimatorTransition(null, Vibrate, trigger: "Vibrate"))
            .AddTransition(new AnimatorTransition(null, Struggle, trigger: "Struggled"))
            .AddTransition(new AnimatorTransition(Idle, Sleeping, flag: "SleepingTask"))
            .AddTransition(new AnimatorTransition(Sleeping, Idle, flag: "SleepingTask", flagValue: false))
            .AddTransition(new AnimatorTransition(Struggle, Idle));

    /// <summary>A picture that does not breathe is left to its own view (a bat turns its picture over itself).</summary>
    private static AnimationClip Motion(string name, float seconds, float depth, bool loop) =>
        new(name, [], loop: loop)
        {
            length = seconds,
            animate = depth == 0 ? null : (picture, t) =>
            {
                var s = depth * MathF.Sin(t * MathF.Tau);
                picture.transform.localScale = new Vector3(1 - s * 0.5f, 1 + s, 1);
            },
        };

    private static void Shudder(GameObject picture, float t) =>
        picture.transform.localScale = new Vector3(1 + 0.12f * MathF.Sin(t * MathF.Tau * 3) * (1 - t), 1, 1);

    private static void Shake(GameObject picture, float t) =>
        picture.transform.localScale = new Vector3(1 + 0.08f * MathF.Sin(t * MathF.Tau), 1 - 0.06f * MathF.Sin(t * MathF.Tau), 1);
}
