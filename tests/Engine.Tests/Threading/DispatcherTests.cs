/*
 * Checks that work posted from another thread, and code after an awaited delay, run on the main
 * thread during a frame.
 */
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Threading;

public sealed class DispatcherTests
{
    [Fact]
    public void Work_finished_on_a_worker_thread_runs_on_the_main_thread_in_the_next_frame()
    {
        using var t = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        // No managed thread has this id, so it stands for not having run yet.
        var ranOn = -1;

        var worker = new Thread(() => t.world.dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        worker.Start();
        // Once the thread has ended the post has surely been made, so the check below shows that
        // posting does not run the work on the spot.
        worker.Join();
        Assert.Equal(-1, ranOn);
        t.Step();

        Assert.Equal(mainThread, ranOn);
    }

    private sealed class Waiter : Behaviour
    {
        public List<string> steps = new();

        /// <summary>
        /// Discards the task, so an exception inside Wait would show only as a missing step.
        /// </summary>
        protected override void Start() => _ = Wait();

        private async Task Wait()
        {
            steps.Add($"before {world.time.frameCount}");
            await world.Delay(0.1f);
            steps.Add($"after {world.time.frameCount} {world.dispatcher.isMainThread}");
        }
    }

    [Fact]
    public void An_await_started_in_a_frame_resumes_in_a_later_frame_on_the_frame_clock()
    {
        using var t = new TestWorld();
        Waiter waiter = null!;
        t.Spawn("waiter", o => waiter = o.AddComponent<Waiter>());
        t.Step();

        // Three frames, half of the 0.1 second delay; the next run brings the total to 0.15, past
        // its end.
        t.Run(0.05f);
        Assert.Single(waiter.steps);
        t.Run(0.1f);

        Assert.Equal(2, waiter.steps.Count);
        Assert.EndsWith("True", waiter.steps[1]);
    }
}
