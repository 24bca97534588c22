/*
 * Checks when AddComponent hands out a component that was destroyed earlier instead of a new one.
 * A component marked IReusedComponent and destroyed by itself goes to the next live object that
 * asks for its type; one that ended with its object does not, and a detached object gets a new
 * one. Identity checks tell reuse from creation, and the journal shows that a reused component
 * goes through its lifecycle again.
 */
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Objects;

public sealed class ReusedComponentTests
{
    private readonly List<string> _journal = new();

    private sealed class Effect : Behaviour, IReusedComponent
    {
        /// <summary>
        /// ResetFields leaves this list in place, and the first test relies on it: on a live object
        /// Awake runs inside AddComponent, before AddEffect assigns the journal.
        /// </summary>
        public List<string> journal = null!;
        public int strength = 1;

        private void Note(string call) => journal.Add($"{name}.effect.{call}");

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void Start() => Note("Start");
        protected override void Update() => Note("Update");
        protected override void OnDestroy() => Note("OnDestroy");

        /// <summary>
        /// Puts back the value a new effect starts with, so the 5 set in the first test reads as 1
        /// after reuse.
        /// </summary>
        public void ResetFields() => strength = 1;
    }

    private Effect AddEffect(GameObject gameObject)
    {
        var effect = gameObject.AddComponent<Effect>();
        effect.journal = _journal;
        return effect;
    }

    [Fact]
    public void An_effect_destroyed_alone_is_the_next_one_added_and_lives_again_as_a_new_one_does()
    {
        using var t = new TestWorld();
        var first = t.Spawn("first");
        var effect = AddEffect(first);
        effect.strength = 5;
        t.Step();
        t.world.Destroy(effect);
        // The effect ends with the first of these frames; the second runs while it waits for
        // reuse.
        t.Step(2);
        var second = t.Spawn("second", o => o.AddComponent<Probe>().journal = _journal);
        t.Step();
        _journal.Clear();

        var again = AddEffect(second);
        t.Step();

        Assert.Same(effect, again);
        Assert.Same(second, again.gameObject);
        Assert.Equal(1, again.strength);
        Assert.False(again.destroyed);
        Assert.Null(first.GetComponent<Effect>());
        // Woken at once, started at the next frame and updated after what was there before it, as a new one is.
        Assert.Equal(["second.effect.Awake", "second.effect.OnEnable", "second.effect.Start", "second.Update", "second.effect.Update", "second.LateUpdate"], _journal);
    }

    [Fact]
    public void A_kept_effect_is_not_updated_and_only_one_object_ever_holds_it()
    {
        using var t = new TestWorld();
        var effect = AddEffect(t.Spawn("first"));
        t.Step();
        t.world.Destroy(effect);
        t.Step();
        _journal.Clear();

        t.Step(3);
        Assert.Empty(_journal);

        var taken = AddEffect(t.Spawn("second"));
        // The one waiting effect has just gone to "second", so this call has to create another.
        var another = AddEffect(t.Spawn("third"));
        Assert.Same(effect, taken);
        Assert.NotSame(effect, another);
    }

    [Fact]
    public void Effects_ended_with_their_object_or_added_to_a_detached_one_are_new()
    {
        using var t = new TestWorld();
        var doomed = t.Spawn("doomed");
        var ended = AddEffect(doomed);
        t.Step();
        t.world.Destroy(doomed);
        t.Step();
        Assert.NotSame(ended, AddEffect(t.Spawn("next")));

        // Destroyed alone, this effect could be reused, so the new one below is down to the object
        // being detached.
        var alone = AddEffect(t.Spawn("alone"));
        t.Step();
        t.world.Destroy(alone);
        t.Step();
        Assert.NotSame(alone, AddEffect(new GameObject("detached")));
    }
}
