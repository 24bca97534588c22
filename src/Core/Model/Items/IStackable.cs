namespace Cavebloom.Core.Model.Items;

/// <summary>Merges with items of exactly its class up to <see cref="stacksMax"/>; the setter refuses negative counts and 0 destroys.</summary>
public interface IStackable
{
    int stacks { get; set; }
    int stacksMax { get; }
}
