using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told, through the deferred-event queue, when an actor steps onto this cell.</summary>
public interface IActorEnterHandler
{
    void HandleActorEnter(Actor who);
}
