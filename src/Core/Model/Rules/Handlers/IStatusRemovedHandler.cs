using Cavebloom.Core.Model.Rules.Statuses;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told when a status leaves an actor's list.</summary>
public interface IStatusRemovedHandler
{
    void HandleStatusRemoved(Status status);
}
