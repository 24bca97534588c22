using System.Collections.Concurrent;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Engine.Threading;

/// <summary>
/// Work handed back to the main thread: posts from worker threads and the continuations of
/// awaits started in a frame wait here until the frame loop drains them.
/// </summary>
public sealed class MainThreadDispatcher : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback callback, object? state)> _queue = new();
    private readonly int _mainThreadId = Environment.CurrentManagedThreadId;

    public bool isMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public void Post(Action action) => Post(_ => action(), null);

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (isMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Post(s =>
        {
            try
            {
                d(s);
            }
            finally
            {
                done.Set();
            }
        }, state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before this call; work queued meanwhile waits for the next frame.</summary>
    internal void Drain()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.callback(item.state);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
