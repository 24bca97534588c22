

namespace Cavebloom.Game.Presentation.Views;

/// <summary>Marks the root view kinds that show one entity of a floor.</summary>
internal interface IEntityController
{
}
