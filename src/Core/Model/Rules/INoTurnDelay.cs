
namespace Cavebloom.Core.Model.Rules;

/// <summary>Marks a steppable thing after whose step the turn engine makes no pause.</summary>
public interface INoTurnDelay;
