using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on the attacker's side before the target takes an attack.</summary>
public interface IAttackHandler
{
    void OnAttack(int damage, Body target);
}
