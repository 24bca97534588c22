namespace Cavebloom.Core.Common;

/// <summary>Holds the view bridge the game installed at start.</summary>
public static class ViewBridge
{
    public static IViewBridge current { get; set; } = new Silent();

    private sealed class Silent : IViewBridge
    {
        public void ShowPopup(string title, string category, string info, string flavor) { }
        public void Pulse(string objectName) { }
    }
}
