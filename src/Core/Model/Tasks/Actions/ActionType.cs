
/*
 * Kinds of action by which ActionCosts prices a step.
 */
namespace Cavebloom.Core.Model.Tasks.Actions;

public enum ActionType
{
    MOVE = 0,
    ATTACK = 1,
    WAIT = 2,
    GENERIC = 3,
}
