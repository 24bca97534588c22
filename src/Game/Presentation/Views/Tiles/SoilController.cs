namespace Cavebloom.Game.Presentation.Views;

/// <summary>Soil; the seed buttons of a free soil come from its information popup.</summary>
internal sealed class SoilController : TileController
{
}
