
namespace Cavebloom.Core.Model.Tasks;

/// <summary>Refuses an action; the message is shown to the player.</summary>
public sealed class CannotPerformActionException : Exception
{
    public CannotPerformActionException(string message) : base(message) { }

    public bool showInUI { get; set; }
}
