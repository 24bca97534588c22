namespace Cavebloom.Core.Model.Items;

/// <summary>The one rule by which durable items wear.</summary>
public static class IDurableExtensions
{
    /// <summary>−1; an item worn to 0 or below is destroyed.</summary>
    public static void ReduceDurability(this IDurable durable)
    {
        durable.durability -= 1;
        if (durable.durability <= 0 && durable is Item item)
        {
            item.Destroy(null);
        }
    }

    public static void IncreaseDurability(this IDurable durable, int amount) =>
        durable.durability = Math.Min(durable.durability + amount, durable.maxDurability);
}
