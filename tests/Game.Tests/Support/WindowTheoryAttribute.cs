namespace Cavebloom.Game.Tests.Support;

/// <summary>A table of tests that open a window, skipped like <see cref="WindowFactAttribute"/>.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Skip = WindowFactAttribute.NoDisplay;
        }
    }
}
