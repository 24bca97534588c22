
namespace Cavebloom.Core.Model.Tasks;

/// <summary>When a task is asked whether it is done: before each action, and also after it.</summary>
[Flags]
public enum TaskStage
{
    Before = 1,
    After = 2,
}
