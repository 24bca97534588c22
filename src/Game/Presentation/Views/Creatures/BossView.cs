/*
 * Runs a boss's two camera sequences as coroutines of one shape: lock input, show the tiles around
 * the boss, pan there and hold, set the tiles back to suit the player, pan to the player, unlock.
 * The lock is a static flag that each routine frees on its last line, so a started routine has to
 * run to its end.
 */
using Cavebloom.Engine;
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>The camera work of a boss's sighting and death: the play field is locked while the camera holds on the boss.</summary>
internal static class BossView
{
    public const float ViewSize = 4f;
    public const int Radius = 4;
    private const float PanSeconds = 0.5f;
    private const float HoldSeconds = 3f;

    public static IEnumerator Sighting(World world, Boss boss)
    {
        var floor = boss.floor!;
        var around = TilesAround(floor, boss.pos);
        InteractionController.isInputAllowed = false;
        SetVisibility(around, _ => TileVisiblity.Visible);
        yield return HoldOn(world, boss.pos);
        // Explored is only a base for the recompute below; in the other order, tiles the player
        // can see would end up Explored.
        SetVisibility(around, _ => TileVisiblity.Explored);
        var player = GameModel.RequireMain().player;
        floor.RecomputeVisibility(player);
        if (player != null)
        {
            yield return Transitions.ZoomAndPanCamera(world, ViewSize, Centre(player.pos), PanSeconds);
        }
        InteractionController.isInputAllowed = true;
    }

    /// <summary>Runs on the camera, so it goes on after the boss's view is gone.</summary>
    public static IEnumerator Death(World world, Floor floor, Vector2Int cell)
    {
        var around = TilesAround(floor, cell);
        InteractionController.isInputAllowed = false;
        SetVisibility(around, _ => TileVisiblity.Visible);
        yield return HoldOn(world, cell);
        var player = GameModel.RequireMain().player;
        // Tests each tile from the player's cell; without a player, all of them fall to Explored.
        SetVisibility(around, tile => player != null && floor.TestVisibility(player.pos, tile.pos) ? TileVisiblity.Visible : TileVisiblity.Explored);
        if (player != null)
        {
            yield return Transitions.ZoomAndPanCamera(world, ViewSize, Centre(player.pos), PanSeconds);
        }
        InteractionController.isInputAllowed = true;
    }

    private static IEnumerator HoldOn(World world, Vector2Int cell)
    {
        yield return Transitions.ZoomAndPanCamera(world, ViewSize, Centre(cell), PanSeconds);
        // The camera is already at this target, so the call serves as a wait: 0.5 + 3 seconds
        // here, and 4 in all with the pan back.
        yield return Transitions.ZoomAndPanCamera(world, ViewSize, Centre(cell), HoldSeconds);
    }

    private static Vector2 Centre(Vector2Int cell) => new(cell.x, cell.y);

    /// <summary>
    /// OfType drops cells without a tile, and ToList fixes the set, so the tiles shown are the same
    /// ones set back later.
    /// </summary>
    private static List<Tile> TilesAround(Floor floor, Vector2Int cell) =>
        floor.EnumerateCircle(cell, Radius).Select(c => floor.tiles[c]).OfType<Tile>().ToList();

    private static void SetVisibility(List<Tile> tiles, Func<Tile, TileVisiblity> visibility)
    {
        foreach (var tile in tiles)
        {
            tile.visibility = visibility(tile);
        }
    }
}
