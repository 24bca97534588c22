

namespace Cavebloom.Core.Model.Rules;

/// <summary>Changes any damage a body is about to take (floored at 0).</summary>
public interface IAnyDamageTakenModifier : IModifier<int>;
