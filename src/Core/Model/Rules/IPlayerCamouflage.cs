
namespace Cavebloom.Core.Model.Rules;

/// <summary>Marks a modifier of the player that makes the player untargetable by creatures.</summary>
public interface IPlayerCamouflage;
