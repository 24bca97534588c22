/*
 * Ranks log lines by rising severity, from Information to Error.
 */
namespace Cavebloom.Platform.Logging;

public enum LogLevel
{
    Information,
    Warning,
    Error,
}
