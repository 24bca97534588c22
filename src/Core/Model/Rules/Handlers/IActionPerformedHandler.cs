using Cavebloom.Core.Model.Tasks.Actions;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told after every action an actor performed, with the final and the initially chosen action.</summary>
public interface IActionPerformedHandler
{
    void HandleActionPerformed(BaseAction final, BaseAction initial);
}
