namespace Cavebloom.Core.Model.Items;

/// <summary>The base of every item.</summary>
[Serializable]
public abstract class Item
{
}
