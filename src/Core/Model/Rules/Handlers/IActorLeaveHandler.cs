using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told, through the deferred-event queue, when an actor steps off this cell.</summary>
public interface IActorLeaveHandler
{
    void HandleActorLeave(Actor who);
}
