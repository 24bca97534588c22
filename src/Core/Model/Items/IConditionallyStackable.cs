namespace Cavebloom.Core.Model.Items;

/// <summary>A stackable that may refuse to merge with another of its class.</summary>
public interface IConditionallyStackable : IStackable
{
    bool CanStackWith(IConditionallyStackable other);
}
