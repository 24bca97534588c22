using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on the target's side with the final attack damage and its hit points before the hit.</summary>
public interface IBodyTakeAttackDamageHandler
{
    void HandleTakeAttackDamage(int damage, int hp, Actor? source);
}
