using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told on a killed actor's own side, before the death handlers.</summary>
public interface IActorKilledHandler
{
    void OnKilled(Actor a);
}
