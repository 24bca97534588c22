namespace Cavebloom.Core.Content.Plants;

/// <summary>A plant kind whose planting costs other than the usual amount of water.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class WaterCostAttribute : Attribute
{
    public WaterCostAttribute(int water)
    {
        this.water = water;
    }

    public int water { get; }
}
