using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>
/// A 1-HP body that grows through a chain of stages on the run's absolute clock and, once mature,
/// offers harvest options of which the player takes one.
/// </summary>
[Serializable]
public abstract class Plant : Body, ISteppable, IHideInSidebar
{
    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }
    [field: NonSerialized] public event Action? OnHarvested;
    private PlantStage _stage = null!;

    protected Plant(Vector2Int pos, PlantStage firstStage) : base(pos)
    {
        stage = firstStage;
        hp = baseMaxHp = 1;
        timeNextAction = timeCreated + firstStage.StepTime();
    }

    /// <summary>Binding a stage starts its clock now.</summary>
    public PlantStage stage
    {
        get => _stage;
        set
        {
            _stage = value;
            value.BindTo(this);
            timeNextAction = GameModel.RequireMain().time + value.StepTime();
        }
    }

    /// <summary>Before every other steppable due at the same time.</summary>
    public float turnPriority => 0;

    /// <summary>A stage that moved the plant on has already set the next time, so the step then costs nothing.</summary>
    public float Step()
    {
        var current = stage;
        current.Step();
        return ReferenceEquals(stage, current) ? current.StepTime() : 0;
    }

    public void GoNextStage()
    {
        if (stage.NextStage is { } next)
        {
            stage = next;
        }
    }

    /// <summary>May pass 1 until the plant steps into its next stage.</summary>
    public float percentGrown => stage.NextStage == null ? 1 : stage.age / stage.StepTime();

    public override string displayName => stage.NextStage == null ? base.displayName : $"{base.displayName} ({stage.name})";

    /// <summary>The chosen option's items fall around the plant, and the player takes the plant.</summary>
    public void Harvest(int choiceIndex)
    {
        var option = stage.harvestOptions[choiceIndex];
        option.TryDropAllItems(floor!, pos);
        OnHarvested?.Invoke();
        Kill(GameModel.RequireMain().player);
    }
}
