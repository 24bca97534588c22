using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.FungalColonies;

/// <summary>A wall of fungus that the player clears by walking into it; the player's sight follows it coming and going.</summary>
[Serializable]
[ObjectInfo("fungal-wall", "", "Blocks vision and movement.\nWalk into to remove.")]
public sealed class FungalWall : Wall
{
    public FungalWall(Vector2Int pos) : base(pos) { }

    public override void HandleEnterFloor()
    {
        base.HandleEnterFloor();
        var model = GameModel.RequireMain();
        if (floor is { } here && model.player is { } player && player.floor == here)
        {
            model.EnqueueEvent(() => here.RecomputeVisibility(player));
        }
    }

    public override void HandleLeaveFloor()
    {
        base.HandleLeaveFloor();
        var model = GameModel.RequireMain();
        var here = floor!;
        model.EnqueueEvent(() => here.RecomputeVisibility(model.player));
    }

    /// <summary>Its name is stored in saves and shown as the player's task name.</summary>
    public void Clear() => floor!.Put(new Ground(pos));

    /// <summary>The player's tasks when choosing this wall: up to it, then clear it; none when there is no way up to it.</summary>
    public ActorTask[]? WalkUpAndClear(Player player)
    {
        var walk = new MoveNextToTargetTask(player, pos);
        // A wall out of reach is left standing rather than cleared from afar.
        return walk.path.Count == 0 && !player.IsNextTo(this) ? null : [walk, new GenericTask(player, Clear)];
    }
}
