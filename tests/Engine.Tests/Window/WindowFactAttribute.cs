namespace Cavebloom.Engine.Tests.Window;

/// <summary>A test that needs a real window; skipped when there is no display to open one on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = "No DISPLAY: window tests run under xvfb-run.";
        }
    }
}
