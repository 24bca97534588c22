namespace Cavebloom.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices by the sprite's border: corners kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only a part shown, by the fill amount.</summary>
    Filled,
}
