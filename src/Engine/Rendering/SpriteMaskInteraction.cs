namespace Cavebloom.Engine.Rendering;

public enum SpriteMaskInteraction
{
    None,

    /// <summary>Drawn only where a sprite mask covering its sorting position lies.</summary>
    VisibleInsideMask,
}
