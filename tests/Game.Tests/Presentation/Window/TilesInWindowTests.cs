/*
 * Plays a tiny hand-drawn floor in a real window and checks that model and picture agree when a
 * fungal wall is cleared. The test loads the game scene, sends real key presses, waits on the
 * model for each result, and counts purple pixels over one cell before and after. The waits run
 * frames themselves, so the scene keeps updating while the test watches it.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class TilesInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly Color32 FungusPurple = new(0x6a, 0x3a, 0x7a, 255);

    [WindowFact]
    public void A_fungal_pen_shows_its_walls_and_a_step_into_one_clears_it()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        // The player starts at (2, 3) and the eight f cells ring the stairs at (5, 3), so (4, 3)
        // is the wall two steps to the right.
        var model = TinyRun.Make(
            "###########",
            "#.........#",
            "#...fff...#",
            "#.@.f>f...#",
            "#...fff...#",
            "#.........#",
            "###########");
        var floor = model.home!;
        game.world.scenes.LoadScene(GameScene.Name);
        game.Until(() => GameModelController.main?.CurrentFloorController != null, Patience, "the game scene");
        game.Seconds(1);
        var penWall = new Vector3(4, 3, 0);
        game.Screenshot("fungal-pen.png");
        Assert.True(FungusAround(game, penWall) > 20, "the pen's wall is drawn in its purple");

        game.PressKey("Right");
        game.Until(() => model.player!.pos.x == 3, Patience, "the step beside the pen");
        game.PressKey("Right");
        game.Until(() => floor.tiles[4, 3] is Ground, Patience, "the wall to clear");
        game.Seconds(1);
        game.Screenshot("fungal-pen-opened.png");

        // Only the wall stepped into goes: 8 - 1 = 7.
        Assert.Equal(7, floor.tiles.OfType<FungalWall>().Count());
        Assert.True(FungusAround(game, penWall) < 5, "the cleared wall is no longer drawn");
        Assert.Equal(TileVisiblity.Visible, floor.tiles[5, 3]!.visibility);
        Assert.Empty(log.exceptions);
    }

    /// <summary>Pixels of the fungus's own colour within the cell on screen.</summary>
    private static int FungusAround(GameWindow game, Vector3 cell)
    {
        var capture = game.Capture();
        var ppu = game.world.mainCamera!.pixelsPerUnit;
        var centre = game.world.mainCamera.WorldToScreenPoint(cell);
        var seen = 0;
        // Screen points and capture rows both count upwards, so no flip is needed; the square is
        // one cell, pixelsPerUnit on a side.
        for (var y = (int)(centre.Y - ppu / 2); y < centre.Y + ppu / 2; y++)
        {
            for (var x = (int)(centre.X - ppu / 2); x < centre.X + ppu / 2; x++)
            {
                var c = capture.At(x, y);
                // A channel may differ by up to 11, so red 0x6a, which is 106, accepts 95 to 117.
                seen += Math.Abs(c.r - FungusPurple.r) < 12 && Math.Abs(c.g - FungusPurple.g) < 12 && Math.Abs(c.b - FungusPurple.b) < 12 ? 1 : 0;
            }
        }
        return seen;
    }
}
