
namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>The stairs home.</summary>
internal sealed class UpstairsController : TileController
{
}
