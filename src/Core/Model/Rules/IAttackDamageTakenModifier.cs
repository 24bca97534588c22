

namespace Cavebloom.Core.Model.Rules;

/// <summary>Changes the attack damage a body is about to take (the result is floored at 0).</summary>
public interface IAttackDamageTakenModifier : IModifier<int>;
