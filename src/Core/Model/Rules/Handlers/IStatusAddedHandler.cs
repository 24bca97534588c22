using Cavebloom.Core.Model.Rules.Statuses;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told when a status joins an actor's list (not when an existing one absorbs it).</summary>
public interface IStatusAddedHandler
{
    void HandleStatusAdded(Status status);
}
