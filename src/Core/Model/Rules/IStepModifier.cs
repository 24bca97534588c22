
namespace Cavebloom.Core.Model.Rules;

/// <summary>Runs after every action of an actor; statuses tick through it.</summary>
public interface IStepModifier : IModifier<object?>;
