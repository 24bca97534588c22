namespace Cavebloom.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn over the world, in screen pixels scaled by the canvas's scale factor.</summary>
    ScreenSpaceOverlay,

    /// <summary>Placed in the world like a sprite, sorted with the sprites.</summary>
    WorldSpace,
}
