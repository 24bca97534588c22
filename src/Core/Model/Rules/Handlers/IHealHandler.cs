
namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told with the amount actually healed.</summary>
public interface IHealHandler
{
    void HandleHeal(int amount);
}
