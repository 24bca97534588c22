
namespace Cavebloom.Core.Model.Rules;

/// <summary>Changes an actor's maximum hit points from its base.</summary>
public interface IMaxHPModifier : IModifier<int>;
