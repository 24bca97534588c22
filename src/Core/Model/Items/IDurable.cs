namespace Cavebloom.Core.Model.Items;

/// <summary>Wears out; destroyed at 0.</summary>
public interface IDurable
{
    int durability { get; set; }
    int maxDurability { get; }
}
