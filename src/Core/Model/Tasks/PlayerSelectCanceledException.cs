
namespace Cavebloom.Core.Model.Tasks;

/// <summary>The player cancelled a target selection.</summary>
public sealed class PlayerSelectCanceledException : Exception
{
    public PlayerSelectCanceledException() { }

    public PlayerSelectCanceledException(string message) : base(message) { }
}
