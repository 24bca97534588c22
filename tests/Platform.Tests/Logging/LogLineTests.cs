/*
 * Checks that a log message is formatted only when somebody listens, and then once. The console
 * switch and the Written event are static, so the tests share one collection, which keeps them
 * from running in parallel, and each test restores what it changed.
 */
using Cavebloom.Platform.Logging;

namespace Cavebloom.Platform.Tests.Logging;

/// <summary>The tests that listen to the log or turn its console off, so that none hears another's lines.</summary>
[CollectionDefinition(Name)]
public sealed class LogListeners
{
    public const string Name = "Log listeners";
}

[Collection(LogListeners.Name)]
public sealed class LogLineTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// console was turned off.
    /// </summary>
    private readonly bool wroteToConsole = Log.WriteToConsole;

    public LogLineTests() => Log.WriteToConsole = false;

    public void Dispose() => Log.WriteToConsole = wroteToConsole;

    private sealed class Named(string name)
    {
        /// <summary>
        /// Counts the ToString calls, which shows whether the message was formatted.
        /// </summary>
        public int asked;

        public override string ToString()
        {
            asked++;
            return name;
        }
    }

    [Fact]
    public void A_line_nobody_hears_is_never_put_together()
    {
        var snail = new Named("Snail (3, 4)");

        // With the console off and no listener, the interpolated parts must stay untouched.
        Log.Warning($"{snail} reached MaxSkippedActions!");

        Assert.Equal(0, snail.asked);
    }

    [Fact]
    public void A_heard_line_reads_as_the_same_interpolated_string_and_is_put_together_once()
    {
        var heard = new List<(LogLevel, string)>();
        void Listen(LogLevel level, string message) => heard.Add((level, message));
        var snail = new Named("Snail (3, 4)");

        Log.Written += Listen;
        try
        {
            Log.Warning($"{snail} reached MaxSkippedActions! {2.5f} {null}");
        }
        finally
        {
            Log.Written -= Listen;
        }

        // The expected text formats 2.5f in the current culture too, so the test holds under any
        // decimal separator; null adds nothing.
        Assert.Equal([(LogLevel.Warning, $"Snail (3, 4) reached MaxSkippedActions! {2.5f} {null}")], heard);
        Assert.Equal(1, snail.asked);
    }
}
