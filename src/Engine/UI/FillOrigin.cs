/*
 * Picks the edge from which DrawFilled in Image keeps the sprite.
 */
namespace Cavebloom.Engine.UI;

public enum FillOrigin
{
    Left,
    Right,
    Bottom,
    Top,
}
