
namespace Cavebloom.Game.Presentation.Views;

/// <summary>A view that takes over its own exit when its entity leaves the floor.</summary>
internal interface IEntityControllerRemoveOverride
{
    void OverrideRemoved();
}
