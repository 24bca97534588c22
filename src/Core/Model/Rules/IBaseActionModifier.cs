using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules;

/// <summary>May replace the action an actor chose before it is performed.</summary>
public interface IBaseActionModifier : IModifier<BaseAction>;
