namespace Cavebloom.Core.Model.Items;

/// <summary>Gives the player's attack its damage range while worn in the Weapon slot.</summary>
public interface IWeapon
{
    (int min, int max) AttackSpread { get; }
}
