namespace Cavebloom.Core.Model.Rules;

/// <summary>Told with the amount actually healed.</summary>
public interface IHealHandler
{
    void HandleHeal(int amount);
}
