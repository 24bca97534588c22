using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on the attacker's side with the damage left after the target's modifiers.</summary>
public interface IDealAttackDamageHandler
{
    void HandleDealAttackDamage(int damage, Body target);
}
