using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Model.Actors;

/// <summary>One growth stage of a plant; a mature stage holds the harvest options.</summary>
[Serializable]
public abstract class PlantStage
{
    public Plant? plant;
    public float ageEntered;
    public readonly List<Inventory> harvestOptions = new();
    public PlantStage? NextStage;

    /// <summary>Mature stages also fill their harvest options here.</summary>
    public virtual void BindTo(Plant plant)
    {
        if (this.plant != null)
        {
            throw new InvalidOperationException("Trying to bind an already bount Plant Stage!");
        }
        if (!ReferenceEquals(plant.stage, this))
        {
            throw new InvalidOperationException("Plant's stage isn't this stage!");
        }
        this.plant = plant;
        ageEntered = plant.age;
    }

    /// <summary>How long the stage lasts in game time.</summary>
    public abstract float StepTime();

    public abstract void Step();

    public string name => GetType().Name;

    public float age => plant!.age - ageEntered;

    public void GoNextStage() => plant!.GoNextStage();

    /// <summary>A harvest option of the given items.</summary>
    protected void AddOption(params Item[] items) => harvestOptions.Add(new Inventory(items));
}
