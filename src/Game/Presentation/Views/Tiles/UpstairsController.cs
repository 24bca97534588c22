namespace Cavebloom.Game.Presentation.Views;

/// <summary>The stairs home.</summary>
internal sealed class UpstairsController : TileController
{
}
