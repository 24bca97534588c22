
namespace Cavebloom.Core.Model.Tasks;

/// <summary>An actor's step found no task that yields an action.</summary>
public sealed class NoActionException : Exception
{
}
