
namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on a body's side with the final damage of any kind before its hit points drop.</summary>
public interface ITakeAnyDamageHandler
{
    void HandleTakeAnyDamage(int damage);
}
