using System.Runtime.CompilerServices;

namespace Cavebloom.Platform.Logging;

/// <summary>
/// A log line written as an interpolated string and put together only when the log is heard: the rules log some
/// lines every few steps, and a run with no console and no listener would build each for nobody.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine
{
    private DefaultInterpolatedStringHandler text;

    /// <summary>Decided once, as the line begins, so that a line begun unheard is never written half made.</summary>
    internal readonly bool heard;

    public LogLine(int literalLength, int formattedCount, out bool heard)
    {
        heard = this.heard = Log.isHeard;
        text = heard ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment, string? format = null) => text.AppendFormatted(value, alignment, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    public void AppendFormatted(ReadOnlySpan<char> value) => text.AppendFormatted(value);

    public void AppendFormatted(object? value, int alignment = 0, string? format = null) => text.AppendFormatted(value, alignment, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
