/*
 * Pins down when routines resume, measured in frames, scaled time and real time, and how they end.
 * Setup gives a world and a Host component; a test starts a routine on the host, steps the world
 * by hand, then compares recorded frame numbers or steps, or the handle's isDone, with what it
 * expects. Note is the shared routine for a single kind of wait, while local iterators cover
 * sequences, nesting and failure. Two tests turn off real-time pacing, which changes how real-time
 * waits end.
 */
using System.Collections;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;

namespace Cavebloom.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Host : Behaviour;

    /// <summary>
    /// The caller owns the returned world and has to dispose it, which the tests do with a using
    /// variable. The one step takes the host through its first frame, so routines start on an
    /// object that is already running.
    /// </summary>
    private static (TestWorld t, Host host) Setup(bool pacesRealTime = true)
    {
        var t = new TestWorld(pacesRealTime: pacesRealTime);
        Host host = null!;
        t.Spawn("host", o => host = o.AddComponent<Host>());
        t.Step();
        return (t, host);
    }

    /// <summary>Runs the routine and notes the frame number at each resumption.</summary>
    private static IEnumerator Note(World world, List<int> frames, object? wait, int times = 1)
    {
        // Recorded before the first yield, so a finished routine leaves times + 1 entries, the
        // first being the frame in which it was started.
        frames.Add(world.time.frameCount);
        for (var i = 0; i < times; i++)
        {
            yield return wait;
            frames.Add(world.time.frameCount);
        }
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_null_resumes_it_each_next_frame()
    {
        var (t, host) = Setup();
        using var _ = t;
        var frames = new List<int>();
        var start = t.world.time.frameCount;

        host.StartCoroutine(Note(t.world, frames, null, times: 2));
        // Checked before any step, which proves that StartCoroutine itself runs the body up to its
        // first yield.
        Assert.Equal([start], frames);
        t.Step(2);

        Assert.Equal([start, start + 1, start + 2], frames);
    }

    [Fact]
    public void Wait_for_seconds_follows_the_time_scale_and_realtime_does_not()
    {
        var (t, host) = Setup();
        using var _ = t;
        var scaled = host.StartCoroutine(Note(t.world, new List<int>(), new WaitForSeconds(1f)));
        var real = host.StartCoroutine(Note(t.world, new List<int>(), new WaitForSecondsRealtime(1f)));
        // Set after both waits began but before any frame passes, so it governs their whole
        // length. After 1.05 real seconds only 0.525 scaled seconds have gone by; the second run
        // brings that to about 1.025, just past the deadline.
        t.world.time.timeScale = 0.5f;

        t.Run(1.05f);
        Assert.True(real.isDone);
        Assert.False(scaled.isDone);

        t.Run(1f);
        Assert.True(scaled.isDone);
    }

    [Fact]
    public void Wait_for_seconds_resumes_on_the_first_frame_at_or_after_its_deadline()
    {
        var (t, host) = Setup();
        using var _ = t;
        var routine = host.StartCoroutine(Note(t.world, new List<int>(), new WaitForSeconds(0.5f)));

        // 29 frames make about 0.483 seconds, short of the deadline. Frame 30 falls on 0.5 itself,
        // where float rounding may go either way, so the test looks again only after frame 31.
        t.Step(29);
        Assert.False(routine.isDone);
        t.Step(2);
        Assert.True(routine.isDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_wait_yielded_again_waits_its_seconds_anew_each_time(bool realTime)
    {
        var (t, host) = Setup();
        using var _ = t;
        var frames = new List<int>();
        // Note yields this one object three times, so the wait must take a new deadline on each
        // yield instead of keeping its first.
        object wait = realTime ? new WaitForSecondsRealtime(0.25f) : new WaitForSeconds(0.25f);
        var routine = host.StartCoroutine(Note(t.world, frames, wait, times: 3));

        t.Run(1f);

        Assert.True(routine.isDone);
        Assert.Equal(4, frames.Count);
        // A quarter second is 15 frames, or 16 when rounding leaves the sum just short. An old
        // deadline kept by the wait would make the later gaps shorter. Three waits need at most 48
        // of the roughly 60 frames run.
        Assert.All(frames.Zip(frames.Skip(1), (before, after) => after - before), gap => Assert.InRange(gap, 15, 16));
    }

    [Fact]
    public void Where_real_time_is_not_paced_real_time_waits_end_at_once_and_the_next_frame_takes_their_seconds()
    {
        var (t, host) = Setup(pacesRealTime: false);
        using var _ = t;
        var frames = new List<int>();
        var start = t.world.time.frameCount;
        IEnumerator Stepping()
        {
            yield return new WaitForSecondsRealtime(0.1f);
            frames.Add(t.world.time.frameCount);
            yield return new WaitForSecondsRealtime(0.02f);
            frames.Add(t.world.time.frameCount);
            yield return new WaitForSeconds(0.1f);
            frames.Add(t.world.time.frameCount);
        }

        host.StartCoroutine(Stepping());
        // No step has run yet: both real-time waits ended inside StartCoroutine, and the routine
        // now stands at its scaled wait.
        Assert.Equal([start, start], frames);
        t.Step();

        // The skipped 0.1 and 0.02 seconds are added to the next frame's own 1/60, about 0.137 in
        // all. That is more than 0.1, so the scaled wait also ends in this single frame.
        Assert.Equal(TestWorld.Frame + 0.12f, t.world.time.deltaTime, 5);
        Assert.Equal([start, start, start + 1], frames);
    }

    [Fact]
    public void A_routine_that_only_waits_on_real_time_still_lets_frames_come_where_real_time_is_not_paced()
    {
        var (t, host) = Setup(pacesRealTime: false);
        using var _ = t;
        var resumed = 0;
        // Never ends by itself. If unpaced waits had no limit on how much time they may skip,
        // StartCoroutine would not return and the test would hang.
        IEnumerator Forever()
        {
            while (true)
            {
                // Counts the first run as well as each resumption, which is why the expected range
                // allows 61 for each round instead of 60.
                resumed++;
                yield return new WaitForSecondsRealtime(1f);
            }
        }

        host.StartCoroutine(Forever());
        t.Step(2);

        // The start and each frame let a minute of waits pass; the clock still takes no more than its longest step.
        Assert.InRange(resumed, 3 * 60, 3 * 61);
        Assert.Equal(Timing.Clock.MaxDeltaTime, t.world.time.unscaledDeltaTime, 5);
    }

    [Fact]
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds()
    {
        var (t, host) = Setup();
        using var _ = t;
        var open = false;
        // The condition reads the captured variable afresh, so setting open later is enough to
        // release the routine.
        var routine = host.StartCoroutine(Note(t.world, new List<int>(), new WaitUntil(() => open)));
        t.Step(5);
        Assert.False(routine.isDone);

        open = true;
        t.Step();

        Assert.True(routine.isDone);
    }

    [Fact]
    public void End_of_frame_resumes_after_the_late_updates_of_the_same_frame()
    {
        var (t, host) = Setup();
        using var _ = t;
        var late = host.gameObject.AddComponent<LateMarker>();
        var order = new List<string>();
        late.order = order;
        IEnumerator AtEnd()
        {
            yield return new WaitForEndOfFrame();
            order.Add("end of frame");
            yield return new WaitForEndOfFrame();
            order.Add("end of next frame");
        }
        // Takes the marker through a frame of its own and then drops what it logged, so the
        // expected order begins with the routine's first frame.
        t.Step();
        order.Clear();

        host.StartCoroutine(AtEnd());
        t.Step(2);

        Assert.Equal(["late", "end of frame", "late", "end of next frame"], order);
    }

    private sealed class LateMarker : Behaviour
    {
        public List<string> order = new();
        protected override void LateUpdate() => order.Add("late");
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent_which_resumes_when_it_ends()
    {
        var (t, host) = Setup();
        using var _ = t;
        var steps = new List<string>();
        IEnumerator Inner()
        {
            steps.Add("inner begins");
            yield return null;
            steps.Add("inner ends");
        }
        // Waits in both ways: yielding an iterator directly, and yielding the handle of a routine
        // started separately. Either way Outer goes on only after Inner has run to its end.
        IEnumerator Outer()
        {
            yield return Inner();
            steps.Add("outer resumes");
            var other = host.StartCoroutine(Inner());
            yield return other;
            steps.Add("outer resumes again");
        }

        var routine = host.StartCoroutine(Outer());
        Assert.Equal(["inner begins"], steps);
        // Each Inner waits one frame, so two frames are the least this can take; the others leave
        // room for the parent to resume.
        t.Step(4);

        Assert.Equal(["inner begins", "inner ends", "outer resumes", "inner begins", "inner ends", "outer resumes again"], steps);
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_routine_stops_by_its_handle_and_with_its_object()
    {
        var (t, host) = Setup();
        using var _ = t;
        var frames = new List<int>();
        var stopped = host.StartCoroutine(Note(t.world, frames, null, times: 10));
        host.StopCoroutine(stopped);
        // Still waiting when the host is switched off, so only the deactivation can end it.
        var withObject = host.StartCoroutine(Note(t.world, new List<int>(), null, times: 10));

        host.gameObject.SetActive(false);
        t.Step(3);

        // The one entry comes from the start, before StopCoroutine; the three steps must add none.
        Assert.Single(frames);
        Assert.True(stopped.isDone);
        Assert.True(withObject.isDone);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (t, host) = Setup();
        using var _ = t;
        host.gameObject.SetActive(false);

        var routine = host.StartCoroutine(Note(t.world, new List<int>(), null));

        // StartCoroutine still returns a handle, already done, so callers need no null check here.
        Assert.True(routine.isDone);
    }

    [Fact]
    public void A_routine_that_throws_is_ended_without_harming_the_loop()
    {
        var (t, host) = Setup();
        using var _ = t;
        IEnumerator Fails()
        {
            yield return null;
            throw new InvalidOperationException("routine fails on purpose");
        }

        var routine = host.StartCoroutine(Fails());
        // The throw comes in the first step. An exception that escaped the loop would fail the
        // test here, and the second step shows that the world still runs.
        t.Step(2);

        Assert.True(routine.isDone);
    }
}
