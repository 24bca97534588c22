
namespace Cavebloom.Core.Model.Rules;

/// <summary>Lists, in a fixed order, the objects whose modifier and handler interfaces apply to this object.</summary>
public interface IModifierProvider
{
    /// <summary>
    /// Appends them to the list, which the walk lends so that asking makes no garbage. May append nulls for absent
    /// things (no grass, an empty slot); every walk skips them. An entity's walk is kept until a change is reported
    /// (<see cref="Actors.Entity.ModifiersChanged"/>), so a provider that is no entity, met on an entity's walk, lists
    /// the same objects for as long as it is listed there.
    /// </summary>
    void MyModifiers(List<object?> into);
}
