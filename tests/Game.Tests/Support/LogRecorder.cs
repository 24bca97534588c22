using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Tests.Support;

/// <summary>Keeps what the game logs while a test runs, and picks out the exceptions.</summary>
internal sealed class LogRecorder : IDisposable
{
    private readonly List<(LogLevel level, string message)> lines = new();

    public LogRecorder() => Log.Written += Record;

    public IReadOnlyList<(LogLevel level, string message)> all
    {
        get
        {
            lock (lines)
            {
                return lines.ToList();
            }
        }
    }

    /// <summary>Exceptions the frame loop or a routine caught: errors that carry a stack trace.</summary>
    public List<string> exceptions => all.Where(l => l.level == LogLevel.Error && l.message.Contains("   at ")).Select(l => l.message).ToList();

    private void Record(LogLevel level, string message)
    {
        lock (lines)
        {
            lines.Add((level, message));
        }
    }

    public void Dispose() => Log.Written -= Record;
}
