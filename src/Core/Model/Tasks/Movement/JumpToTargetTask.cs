/*
 * Hands out a single JumpBaseAction to a cell fixed at construction; the base class marks the task
 * done as it yields the action, before the leap is performed.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>One leap to a cell; it costs a move.</summary>
[Serializable]
public sealed class JumpToTargetTask : DoOnceTask
{
    public JumpToTargetTask(Actor actor, Vector2Int position) : base(actor)
    {
        this.position = position;
    }

    public Vector2Int position { get; }

    protected override BaseAction GetNextActionImpl() => new JumpBaseAction(actor, position);
}
