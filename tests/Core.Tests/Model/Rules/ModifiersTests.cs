/*
 * Checks how Modifiers walks a provider: it goes into nested providers, skips nulls, gives each
 * object once and keeps the order in which they were listed. The result of Of can be walked a
 * single time, and walks may overlap, one starting while another is still being built or read,
 * without mixing their contents. Small private providers and modifiers set up these cases. The
 * last test uses a real actor and a shared list of calls to fix the order of its sources.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Rules;

public class ModifiersTests
{
    /// <summary>
    /// Writes its name to the shared list when applied and returns the input unchanged, so the list
    /// shows the order of calls while the value stays the same.
    /// </summary>
    private sealed class Named : IModifier<int>, IAttackDamageTakenModifier
    {
        public Named(string name, List<string> calls) { this.name = name; this.calls = calls; }
        private readonly string name;
        private readonly List<string> calls;
        public int Modify(int input) { calls.Add(name); return input; }
    }

    private sealed class Provider : IModifierProvider
    {
        public Provider(params object?[] modifiers) { this.modifiers = modifiers; }
        private readonly object?[] modifiers;
        public void MyModifiers(List<object?> into) => into.AddRange(modifiers);
    }

    /// <summary>
    /// Lists itself among its own modifiers, so a walk that did not remember where it had been
    /// would go round without end or give it twice.
    /// </summary>
    private sealed class NestedProvider : IModifierProvider, IAttackDamageTakenModifier
    {
        public NestedProvider(object inner) { this.inner = inner; }
        private readonly object inner;
        public void MyModifiers(List<object?> into) { into.Add(this); into.Add(inner); }
        public int Modify(int input) => input;
    }

    /// <summary>Asks a walk of its own of another provider while it lists, as some views do.</summary>
    private sealed class AskingProvider : IModifierProvider
    {
        public AskingProvider(IModifierProvider asked, object own) { this.asked = asked; this.own = own; }
        private readonly IModifierProvider asked;
        private readonly object own;
        public List<IAttackDamageTakenModifier> foundInside { get; } = new();
        public void MyModifiers(List<object?> into)
        {
            // Adding own on both sides of the inner walk shows that the list being filled survives
            // it. As the same object, it still counts once in the outer result.
            into.Add(own);
            foundInside.AddRange(ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(asked)));
            into.Add(own);
        }
    }

    private sealed class Tagged : Status, IAttackDamageTakenModifier
    {
        public Tagged(List<string> calls) { this.calls = calls; }
        private readonly List<string> calls;
        public override string Info() => "";
        public override bool Consume(Status other) => false;
        public int Modify(int input) { calls.Add("status"); return input; }
    }

    /// <summary>
    /// Not a grass itself: LendingGrass hands it to the body on its cell, and "grass" in the call
    /// list stands for that place.
    /// </summary>
    private sealed class LentModifier : IAttackDamageTakenModifier
    {
        public LentModifier(List<string> calls) { this.calls = calls; }
        private readonly List<string> calls;
        public int Modify(int input) { calls.Add("grass"); return input; }
    }

    private sealed class LendingGrass : Grass
    {
        public LendingGrass(Vector2Int pos, object lent) : base(pos) { BodyModifier = lent; }
    }

    private sealed class TaskModifier : ActorTask, IAttackDamageTakenModifier
    {
        public TaskModifier(Actor actor, List<string> calls) : base(actor) { this.calls = calls; }
        private readonly List<string> calls;
        public override bool IsDone() => false;
        protected override BaseAction GetNextActionImpl() => new WaitBaseAction(actor);
        public int Modify(int input) { calls.Add("task"); return input; }
    }

    [Fact]
    public void A_null_provider_yields_nothing_and_an_empty_fold_returns_its_start()
    {
        Assert.False(Modifiers.Any<IAttackHandler>(null));
        // With nothing to apply, the start value comes back as it went in.
        Assert.Equal(7, Modifiers.Process(Array.Empty<IModifier<int>>(), 7));
    }

    [Fact]
    public void A_nested_provider_yields_itself_before_its_own_modifiers_and_only_once()
    {
        var calls = new List<string>();
        var inner = new Named("inner", calls);
        var nested = new NestedProvider(inner);
        // The null entry is passed over, and nested comes first because it lists itself before
        // inner.
        Assert.Equal(new object[] { nested, inner }, ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(new Provider(null, nested))));
    }

    [Fact]
    public void A_walk_made_while_another_is_made_walks_the_providers_the_first_has_walked_and_leaves_its_list_whole()
    {
        var calls = new List<string>();
        var inner = new Named("inner", calls);
        var own = new Named("own", calls);
        var shared = new NestedProvider(inner);
        var asking = new AskingProvider(new Provider(shared), own);

        // Shared comes first so that the outer walk has already been through it when asking starts
        // its own. The memory of visited providers must belong to one walk, or the inner one would
        // find nothing.
        var outer = ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(new Provider(shared, asking)));

        Assert.Equal(new object[] { shared, inner }, asking.foundInside);
        // The asking provider is missing here because it is not a damage modifier; only what it
        // lists can be found.
        Assert.Equal(new object[] { shared, inner, own }, outer);
    }

    [Fact]
    public void A_walk_made_while_another_is_read_gets_its_own_snapshot_and_a_lent_list_comes_back_empty()
    {
        var calls = new List<string>();
        var first = new Named("first", calls);
        var second = new Named("second", calls);
        var provider = new Provider(first, second);
        var outer = new List<IAttackDamageTakenModifier>();
        foreach (var modifier in Modifiers.Of<IAttackDamageTakenModifier>(provider))
        {
            // Both rounds of the outer loop read the same provider in full, so the inner walk must
            // neither use up nor refill the list being read.
            Assert.Equal(new[] { first, second }, ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(provider)));
            outer.Add(modifier);
        }

        Assert.Equal(new[] { first, second }, outer);
        // A provider with one entry comes last because anything left from the longer lists would
        // show up beside it.
        Assert.Equal(new[] { second }, ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(new Provider(second))));
    }

    [Fact]
    public void A_found_list_walked_a_second_time_throws_during_the_first_walk_or_after_it()
    {
        var provider = new Provider(new Named("only", new List<string>()));
        var afterwards = Modifiers.Of<IAttackDamageTakenModifier>(provider);
        // Reading to the end uses the result up, so the next attempt must throw instead of giving
        // an empty or reused list.
        ReadAll(afterwards);
        Assert.True(WalkThrows(afterwards));

        var during = Modifiers.Of<IAttackDamageTakenModifier>(provider);
        foreach (var _ in during)
        {
            // The first walk is still open here. The refused second one must not end it or give
            // its list back early.
            Assert.True(WalkThrows(during));
        }
        // The list the misused walk held went back once: the next walks still find what they ask for.
        Assert.Single(ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(provider)));
        Assert.Empty(ReadAll(Modifiers.Of<IAttackDamageTakenModifier>(new Provider())));
    }

    /// <summary>
    /// Catches only InvalidOperationException, so a failure of another kind still breaks the test.
    /// </summary>
    private static bool WalkThrows<T>(Found<T> found) where T : class
    {
        try
        {
            ReadAll(found);
            return false;
        }
        catch (InvalidOperationException)
        {
            return true;
        }
    }

    /// <summary>
    /// Copies the entries out because a found list can't be walked again for the comparison.
    /// </summary>
    private static List<T> ReadAll<T>(Found<T> found) where T : class
    {
        var all = new List<T>();
        foreach (var each in found)
        {
            all.Add(each);
        }
        return all;
    }

    [Fact]
    public void An_actor_lists_views_then_itself_then_grass_modifier_then_statuses_then_task()
    {
        using var run = new TestRun("...");
        var calls = new List<string>();
        var actor = new TestActor(new Vector2Int(1, 0));
        // The grass is placed before the view is lent, yet the view is expected first, so the
        // order comes from the kind of source and not from when it was added.
        run.floor.Put(new LendingGrass(actor.pos, new LentModifier(calls)));
        run.floor.Put(actor);
        actor.nonserializedModifiers.Add(new Named("view", calls));
        actor.statuses.Add(new Tagged(calls));
        actor.task = new TaskModifier(actor, calls);

        // Taking damage applies the modifiers one after another, and each writes its name. The
        // actor writes none, so its own place in the walk does not appear below.
        actor.TakeAttackDamage(1, null);

        Assert.Equal(new[] { "view", "grass", "status", "task" }, calls);
    }
}
