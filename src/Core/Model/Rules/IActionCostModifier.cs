using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Changes a copy of an actor's cost table before an action's cost is looked up.</summary>
public interface IActionCostModifier : IModifier<ActionCosts>;
