namespace Cavebloom.Core.Model.Rules;

/// <summary>Told when a status leaves an actor's list.</summary>
public interface IStatusRemovedHandler
{
    void HandleStatusRemoved(Status status);
}
