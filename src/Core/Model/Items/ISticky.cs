namespace Cavebloom.Core.Model.Items;

/// <summary>An equippable item that cannot be taken off once worn.</summary>
public interface ISticky
{
}
