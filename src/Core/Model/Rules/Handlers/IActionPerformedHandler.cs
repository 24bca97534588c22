using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Rules;

/// <summary>Told after every action an actor performed, with the final and the initially chosen action.</summary>
public interface IActionPerformedHandler
{
    void HandleActionPerformed(BaseAction final, BaseAction initial);
}
