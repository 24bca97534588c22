/*
 * Checks which lifecycle calls behaviours get, in which frame and in what order. A test attaches
 * probes that write to one shared journal, moves the world on with Step, and compares the journal
 * with the expected calls. xUnit builds a new instance of the class for each test, so the journal
 * starts empty; tests interested in later calls clear it after a set-up frame. The last test
 * follows an object through Keep and Reuse, which take it out of the scene and bring it back
 * without destroying it.
 */
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Objects;

public sealed class LifecycleTests
{
    private readonly List<string> _journal = new();

    /// <summary>
    /// The shared journal is assigned after AddComponent returns, so the probe must be added before
    /// its object is live, either in Spawn's callback or on a detached object. On a live object,
    /// Awake would run inside AddComponent and be written to the probe's own list.
    /// </summary>
    private Probe AddProbe(GameObject gameObject)
    {
        var probe = gameObject.AddComponent<Probe>();
        probe.journal = _journal;
        return probe;
    }

    [Fact]
    public void A_new_object_wakes_at_once_starts_next_frame_then_updates_every_frame()
    {
        using var t = new TestWorld();
        t.Spawn("a", o => AddProbe(o));
        Assert.Equal(["a.Awake", "a.OnEnable"], _journal);

        // Two frames show that Start comes once, ahead of the first Update, and that the second
        // frame brings just Update and LateUpdate.
        t.Step(2);

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Objects_built_detached_wake_only_when_they_join_a_scene()
    {
        using var t = new TestWorld();
        var parent = new GameObject("parent");
        AddProbe(parent);
        var child = new GameObject("child");
        AddProbe(child);
        child.transform.SetParent(parent.transform);
        Assert.Empty(_journal);

        // Adding the root wakes the whole tree, parent first, and each object gets both Awake and
        // OnEnable before the next one is woken.
        t.world.activeScene.Add(parent);

        Assert.Equal(["parent.Awake", "parent.OnEnable", "child.Awake", "child.OnEnable"], _journal);
    }

    [Fact]
    public void An_inactive_object_wakes_and_starts_only_once_it_is_activated()
    {
        using var t = new TestWorld();
        var gameObject = t.Spawn("a", o =>
        {
            AddProbe(o);
            // The callback runs before the object joins the scene, so it joins inactive and Awake
            // is held back.
            o.SetActive(false);
        });
        t.Step(2);
        Assert.Empty(_journal);

        gameObject.SetActive(true);
        t.Step();

        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_its_children_and_stops_their_updates()
    {
        using var t = new TestWorld();
        var parent = t.Spawn("parent");
        var child = new GameObject("child");
        AddProbe(child);
        child.transform.SetParent(parent.transform);
        t.Step();
        _journal.Clear();

        parent.SetActive(false);
        // A frame passes while the parent is inactive and must leave no Update from the child in
        // the journal.
        t.Step();
        parent.SetActive(true);

        Assert.Equal(["child.OnDisable", "child.OnEnable"], _journal);
        Assert.True(child.activeInHierarchy);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_children_first_and_calls_OnDestroy_once()
    {
        using var t = new TestWorld();
        var parent = t.Spawn("parent", o => AddProbe(o));
        var child = new GameObject("child");
        AddProbe(child);
        child.transform.SetParent(parent.transform);
        t.Step();
        _journal.Clear();

        t.world.Destroy(parent);
        // Asking twice before the frame ends must not end the object twice: the journal below
        // holds one OnDestroy for each object.
        t.world.Destroy(parent);
        // The object lives on until the frame ends, which is why both probes still get Update and
        // LateUpdate in the next Step.
        Assert.False(parent.destroyed);
        t.Step();

        Assert.True(parent.destroyed);
        Assert.True(child.destroyed);
        Assert.DoesNotContain(t.world.activeScene.rootObjects, o => o == parent);
        // Each phase runs over all objects before the next begins, then the teardown goes from
        // child to parent, with OnDisable and OnDestroy together for each.
        Assert.Equal(["parent.Update", "child.Update", "parent.LateUpdate", "child.LateUpdate",
            "child.OnDisable", "child.OnDestroy", "parent.OnDisable", "parent.OnDestroy"], _journal);
    }

    [Fact]
    public void Destroying_one_component_leaves_the_object()
    {
        using var t = new TestWorld();
        var gameObject = t.Spawn("a", o => AddProbe(o));
        t.Step();

        t.world.Destroy(gameObject.GetComponent<Probe>());
        t.Step();

        Assert.Null(gameObject.GetComponent<Probe>());
        Assert.False(gameObject.destroyed);
        Assert.Contains("a.OnDestroy", _journal);
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_neither_starts_nor_updates()
    {
        using var t = new TestWorld();
        var gameObject = new GameObject("a");
        // Disabled while detached, so it is already off when it joins: Awake still comes, but
        // OnEnable, Start and the updates do not.
        AddProbe(gameObject).enabled = false;
        t.world.activeScene.Add(gameObject);
        t.Step(2);

        Assert.Equal(["a.Awake"], _journal);
    }

    /// <summary>
    /// The first row loses focus without being minimised and the second is minimised while focused,
    /// which ties each call to its own flag.
    /// </summary>
    [Theory]
    [InlineData(false, false, "a.Focus(False)")]
    [InlineData(true, true, "a.Pause(True)")]
    public void Window_focus_and_minimise_reach_behaviours_as_focus_and_pause(bool minimised, bool focused, string expected)
    {
        using var t = new TestWorld();
        t.Spawn("a", o => AddProbe(o));
        t.Step();
        _journal.Clear();

        t.backend.isFocused = focused;
        t.backend.isMinimised = minimised;
        t.Step();

        Assert.Contains(expected, _journal);
    }

    [Fact]
    public void Regaining_focus_and_restoring_reach_behaviours_too()
    {
        using var t = new TestWorld();
        t.Spawn("a", o => AddProbe(o));
        t.backend.isFocused = false;
        t.backend.isMinimised = true;
        // The world has to see the unfocused, minimised window for one frame, so that the next
        // frame is a change back.
        t.Step();
        _journal.Clear();

        t.backend.isFocused = true;
        t.backend.isMinimised = false;
        t.Step();

        Assert.Contains("a.Pause(False)", _journal);
        Assert.Contains("a.Focus(True)", _journal);
    }

    [Fact]
    public void Closing_the_window_pauses_the_game_before_the_loop_ends()
    {
        using var t = new TestWorld();
        t.Spawn("a", o => AddProbe(o));
        // Set before Run, so that the loop ends by itself and the test gets control back.
        t.backend.closeRequested = true;

        t.world.Run();

        Assert.Equal("a.Pause(True)", _journal.Last());
    }

    [Fact]
    public void An_exception_in_one_update_is_logged_and_the_others_still_run()
    {
        using var t = new TestWorld();
        var logged = new List<string>();
        void Listen(Platform.Logging.LogLevel level, string message) => logged.Add(message);
        Platform.Logging.Log.Written += Listen;
        try
        {
            // Spawned ahead of the probe, so an exception that broke off the update pass would
            // cost the probe its Update. It throws in both frames, and the probe must still count
            // 2.
            t.Spawn("bad", o => o.AddComponent<Thrower>());
            t.Spawn("a", o => AddProbe(o));
            t.Step(2);
        }
        finally
        {
            // Written is a static event, so a listener left on it would go on receiving messages
            // from later tests.
            Platform.Logging.Log.Written -= Listen;
        }

        Assert.Contains(logged, m => m.Contains("thrown on purpose"));
        Assert.Equal(2, _journal.Count(j => j == "a.Update"));
    }

    [Fact]
    public void A_kept_object_hides_at_once_leaves_its_scene_at_the_frame_end_unended_and_comes_back_last_starting_anew()
    {
        using var t = new TestWorld();
        var row = t.Spawn("row");
        var kept = new GameObject("kept");
        AddProbe(kept);
        kept.transform.SetParent(row.transform);
        // A sibling added after the kept object: the row starts as kept, other and must end as
        // other, kept, which puts the reused object at index 1.
        t.world.Instantiate(new GameObject("other"), row.transform);
        t.Step();
        _journal.Clear();
        GameObject? handed = null;

        t.world.Keep(kept, o => handed = o);
        Assert.Equal(["kept.OnDisable"], _journal);
        // Until the frame ends the object is hidden but still a child of the row, so the count
        // stays at 2.
        Assert.Equal(2, row.transform.childCount);
        t.Step();
        Assert.Same(kept, handed);
        Assert.Equal(1, row.transform.childCount);
        Assert.False(kept.isLive);
        Assert.False(kept.destroyed);
        Assert.Equal(["kept.OnDisable"], _journal);

        t.world.Reuse(kept, new System.Numerics.Vector3(3, 4, 0), row.transform);
        t.Step();
        Assert.Same(kept.transform, row.transform.GetChild(1));
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), kept.transform.position);
        Assert.Equal("kept", kept.name);
        // Reuse brings OnEnable and a fresh Start but no second Awake, so state set up in Awake
        // carries over from the earlier life.
        Assert.Equal(["kept.OnDisable", "kept.OnEnable", "kept.Start", "kept.Update", "kept.LateUpdate"], _journal);
        // The object is live again by now, and Reuse accepts only one that has been kept and not
        // yet taken back.
        Assert.Throws<InvalidOperationException>(() => t.world.Reuse(kept));
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("thrown on purpose");
    }
}
