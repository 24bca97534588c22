
namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>The game-time cost of each action type.</summary>
[Serializable]
public sealed class ActionCosts : Dictionary<ActionType, float>
{
    public ActionCosts() { }

    public ActionCosts(IDictionary<ActionType, float> other) : base(other) { }
}
