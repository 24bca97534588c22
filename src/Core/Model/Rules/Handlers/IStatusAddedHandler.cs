namespace Cavebloom.Core.Model.Rules;

/// <summary>Told when a status joins an actor's list (not when an existing one absorbs it).</summary>
public interface IStatusAddedHandler
{
    void HandleStatusAdded(Status status);
}
