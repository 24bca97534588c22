namespace Cavebloom.Core.Model.Actors;

/// <summary>The first stage of every plant: it waits its time, then moves the plant on.</summary>
[Serializable]
public sealed class Seed : PlantStage
{
    public readonly float stepTime;

    public Seed(float stepTime)
    {
        this.stepTime = stepTime;
    }

    public override float StepTime() => stepTime;

    public override void Step() => GoNextStage();
}
