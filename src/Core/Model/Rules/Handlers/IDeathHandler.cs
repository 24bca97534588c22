using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on a dying entity's side, with the killer if there is one.</summary>
public interface IDeathHandler
{
    void HandleDeath(Entity? source);
}
