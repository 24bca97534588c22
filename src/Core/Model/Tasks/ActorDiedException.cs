
namespace Cavebloom.Core.Model.Tasks;

/// <summary>An actor died during its own step.</summary>
public sealed class ActorDiedException : Exception
{
}
