namespace Cavebloom.Engine.Timing;

/// <summary>Real-time delays that complete on the frame clock, so awaiting code resumes inside a frame.</summary>
internal sealed class DelayQueue
{
    private readonly List<(float due, TaskCompletionSource done)> _pending = new();

    public Task Add(float due)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Add((due, done));
        return done.Task;
    }

    public void CompleteDue(float now)
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].due <= now)
            {
                var done = _pending[i].done;
                _pending.RemoveAt(i);
                done.SetResult();
            }
        }
    }
}
