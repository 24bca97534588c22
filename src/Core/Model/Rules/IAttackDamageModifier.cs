
namespace Cavebloom.Core.Model.Rules;

/// <summary>Changes an actor's rolled attack damage.</summary>
public interface IAttackDamageModifier : IModifier<int>;
