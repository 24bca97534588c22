

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>Soil; the seed buttons of a free soil come from its information popup.</summary>
internal sealed class SoilController : TileController
{
}
