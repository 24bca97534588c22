using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The ground of one cell: walkability, path cost, sight and where a cell's enter and leave events start.</summary>
[Serializable]
public abstract class Tile : Entity
{
    public TileVisiblity visibility = TileVisiblity.Unexplored;
    public Vector2Int _pos;

    protected Tile(Vector2Int pos)
    {
        _pos = pos;
    }

    public override Vector2Int pos
    {
        get => _pos;
        set { }
    }

    public bool isExplored => !IsDead && floor?.tiles[pos] is { } current && current.visibility != TileVisiblity.Unexplored;

    protected override void ListModifiers(List<object?> modifiers, bool keeping)
    {
        base.ListModifiers(modifiers, keeping);
        modifiers.Add(grass);
        modifiers.Add(item);
    }

    /// <summary>
    /// A tile is asked only as bodies enter and leave it, twice a visit, and walkers visit new cells all the time:
    /// a kept walk for each cell walked on costs more than walking its few things again.
    /// </summary>
    private protected override bool keepsModifierWalk => false;

    /// <summary>Whether the tile's walk finds the tile alone: none of what <see cref="ListModifiers"/> lists beside it is there.</summary>
    internal bool walksAlone => nonserializedModifiers.Count == 0 && trigger == null && grass == null && item == null;

    /// <summary>The cost factor of walking onto the cell when no body stands there; 0 is impassable.</summary>
    public virtual float BasePathfindingWeight() => 1;

    public float GetPathfindingWeight() => body != null ? 0 : BasePathfindingWeight();

    /// <summary>Random steps ask it of every cell around a creature, so it reads its own cell without the bounds test.</summary>
    public bool CanBeOccupied() => (floor == null || floor.bodies[_pos.x, _pos.y] == null) && BasePathfindingWeight() != 0;

    public virtual bool ObstructsVision() => BasePathfindingWeight() == 0 || HoldsSightBlocker();

    /// <summary>Whether the body or the grass on this cell blocks sight; sight asks it of every cell in its disc.</summary>
    protected bool HoldsSightBlocker() => floor is { } here && (here.bodies[_pos] is IBlocksVision || here.grasses[_pos] is IBlocksVision);

    public void BodyLeft(Body who) => Queue<LeaveEvent, IActorLeaveHandler>(who);

    public void BodyEntered(Body who) => Queue<EnterEvent, IActorEnterHandler>(who);

    /// <summary>Handlers are gathered when the queued event runs, so a grass that died meanwhile is not told.</summary>
    private void Queue<TEvent, THandler>(Body who) where TEvent : CellEvent<TEvent, THandler>, new() where THandler : class
    {
        if (who is Actor actor)
        {
            GameModel.RequireMain().EnqueueEvent(CellEvent<TEvent, THandler>.About(this, actor));
        }
    }

    private sealed class EnterEvent : CellEvent<EnterEvent, IActorEnterHandler>
    {
        protected override void Tell(IActorEnterHandler handler, Actor who) => handler.HandleActorEnter(who);
    }

    private sealed class LeaveEvent : CellEvent<LeaveEvent, IActorLeaveHandler>
    {
        protected override void Tell(IActorLeaveHandler handler, Actor who) => handler.HandleActorLeave(who);
    }

    /// <summary>A tile put within the player's sight during play is shown at once.</summary>
    public override void HandleEnterFloor()
    {
        var player = GameModel.main?.player;
        if (player == null || player.floor != floor || floor == null)
        {
            return;
        }
        if (DistanceTo(player) <= player.visibilityRange && floor.TestVisibility(player.pos, pos))
        {
            visibility = TileVisiblity.Visible;
        }
    }

    /// <summary>Kills the grass on this cell, as the ground under stairs and hard ground does.</summary>
    protected void KillGrassHere() => grass?.Kill(this);
}
