namespace Cavebloom.Platform.Logging;

/// <summary>The game's log: plain sentences at three levels, written to the console and to any listener.</summary>
public static class Log
{
    /// <summary>Raised for every line; tests and the development overlay listen here.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>Off by default in tests so the console stays readable; the game turns it on.</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>Whether a line written now reaches anyone.</summary>
    internal static bool isHeard => WriteToConsole || Written != null;

    public static void Info(string message) => Write(LogLevel.Information, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(ref LogLine line)
    {
        if (line.heard)
        {
            Write(LogLevel.Warning, line.ToStringAndClear());
        }
    }

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception exception) => Write(LogLevel.Error, exception.ToString());

    private static void Write(LogLevel level, string message)
    {
        if (WriteToConsole)
        {
            Console.Error.WriteLine($"[{level}] {message}");
        }
        Written?.Invoke(level, message);
    }
}
