
namespace Cavebloom.Core.Model.Rules;

/// <summary>Lists, in a fixed order, the objects whose modifier and handler interfaces apply to this object.</summary>
public interface IModifierProvider
{
    /// <summary>May contain nulls for absent things (no grass, an empty slot); every walk skips them.</summary>
    IEnumerable<object?> MyModifiers { get; }

    /// <summary>Appends <see cref="MyModifiers"/> to the list, for walks that would rather not make a list each time.</summary>
    void ListModifiers(List<object?> into) => into.AddRange(MyModifiers);
}
