using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Movement;

/// <summary>Walks to a cell beside the target, which may be taken by a body (or be a wall).</summary>
[Serializable]
public class MoveNextToTargetTask : FollowPathTask
{
    public MoveNextToTargetTask(Actor actor, Vector2Int target) : this(actor, target, FindBestAdjacentPath(actor.pos, target))
    {
    }

    protected MoveNextToTargetTask(Actor actor, Vector2Int target, List<Vector2Int> path) : base(actor, target, path)
    {
    }

    /// <summary>The way to the target on the current floor as if it were free, without its last cell (the target itself).</summary>
    public static List<Vector2Int> FindBestAdjacentPath(Vector2Int pos, Vector2Int target)
    {
        var path = new List<Vector2Int>();
        FindBestAdjacentPath(pos, target, path);
        return path;
    }

    /// <summary>The way of <see cref="FindBestAdjacentPath(Vector2Int, Vector2Int)"/> written over the list given.</summary>
    protected static void FindBestAdjacentPath(Vector2Int pos, Vector2Int target, List<Vector2Int> path)
    {
        path.Clear();
        if (pos == target)
        {
            return;
        }
        GameModel.RequireMain().currentFloor.FindPath(pos, target, pretendTargetEmpty: true, path);
        if (path.Count > 0)
        {
            path.RemoveAt(path.Count - 1);
        }
    }
}
