using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Common;

/// <summary>
/// The few direct calls the rules make into shared view helpers. The game installs its own;
/// without a game (tests, the bench) they do nothing.
/// </summary>
public interface IViewBridge
{
    void ShowPopup(string title, string category, string info, string flavor);

    /// <summary>A line in the timed message line.</summary>
    void ShowMessage(string text) { }

    /// <summary>Makes the interface object of that name grow briefly; skipped when no such object exists.</summary>
    void Pulse(string objectName);

    /// <summary>Flies a sprite of the atlas from a floor cell to the interface object of that name.</summary>
    void FlySprite(string spriteName, Vector2Int fromCell, string hudTarget) { }
}
