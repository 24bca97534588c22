namespace Cavebloom.Game.Tests.Support;

/// <summary>A test that opens a window: skipped only where there is no display at all.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string NoDisplay = "No DISPLAY: window tests run under ./test, which starts a virtual display.";

    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = NoDisplay;
        }
    }
}
