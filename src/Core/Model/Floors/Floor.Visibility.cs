using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Floors;

/// <summary>The player's field of view: which tiles are in sight, seen before, or never seen.</summary>
public partial class Floor
{
    public void RecomputeVisibility(Player? player)
    {
        if (player == null || player.floor != this)
        {
            return;
        }
        RemoveVisibility(player);
        AddVisibility(player);
    }

    public virtual void RemoveVisibility(Player player, Vector2Int? position = null)
    {
        foreach (var cell in this.EnumerateCircle(position ?? player.pos, player.visibilityRange))
        {
            var tile = tiles[cell.x, cell.y]!;
            if (tile.visibility == TileVisiblity.Visible)
            {
                tile.visibility = TileVisiblity.Explored;
            }
        }
    }

    /// <summary>Always from the player's current cell; callers call it after the player moved.</summary>
    public virtual void AddVisibility(Player player, Vector2Int? position = null)
    {
        var eye = player.pos;
        foreach (var cell in this.EnumerateCircle(eye, player.visibilityRange))
        {
            if (TestVisibility(eye, cell))
            {
                tiles[cell.x, cell.y]!.visibility = TileVisiblity.Visible;
            }
        }
    }

    public bool TestVisibility(Vector2Int source, Vector2Int end)
    {
        if (Math.Max(Math.Abs(end.x - source.x), Math.Abs(end.y - source.y)) <= 1)
        {
            return true;
        }
        if (tiles[end]?.ObstructsVision() == true)
        {
            end = OpenNeighbourNearest(end, source) ?? end;
        }
        var clear = true;
        foreach (var cell in this.EnumerateLine(source, end))
        {
            if (!clear || cell == source || cell == end)
            {
                continue;
            }
            if (tiles[cell]?.ObstructsVision() == true)
            {
                clear = false;
            }
        }
        return clear;
    }

    /// <summary>A blocker is seen when the open cell in front of it, as seen from the source, is.</summary>
    private Vector2Int? OpenNeighbourNearest(Vector2Int blocker, Vector2Int source)
    {
        Vector2Int? best = null;
        var bestDistance = float.MaxValue;
        foreach (var neighbour in GetAdjacentTiles(blocker))
        {
            if (neighbour.ObstructsVision())
            {
                continue;
            }
            var distance = Vector2Int.Distance(neighbour.pos, source);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = neighbour.pos;
            }
        }
        return best;
    }

    public void ForceAddVisibility(IEnumerable<Vector2Int> cells)
    {
        foreach (var cell in cells)
        {
            tiles[cell.x, cell.y]!.visibility = TileVisiblity.Visible;
        }
    }
}
