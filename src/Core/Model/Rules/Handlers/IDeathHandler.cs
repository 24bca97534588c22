using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on a dying entity's side, with the killer if there is one.</summary>
public interface IDeathHandler
{
    void HandleDeath(Entity? source);
}
