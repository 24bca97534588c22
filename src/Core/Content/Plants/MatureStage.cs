using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Content.Plants;

/// <summary>The last stage of a plant: it waits, and builds its harvest options afresh when it binds, so no two plants share items.</summary>
[Serializable]
public abstract class MatureStage : PlantStage
{
    public override float StepTime() => 99999;

    public override void Step() { }

    public override void BindTo(Plant plant)
    {
        base.BindTo(plant);
        AddHarvestOptions();
    }

    protected abstract void AddHarvestOptions();
}
