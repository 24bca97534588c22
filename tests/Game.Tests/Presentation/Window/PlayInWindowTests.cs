/*
 * Plays runs in a real window by simulated keys, mouse presses and wheel turns, and checks the
 * result in the model, in the scene and in the drawn pixels. The first test strings helper steps
 * together on one player, each starting from the position and camera the one before left behind.
 * Helpers that move the player wait until the position has changed and the game loop is null, so
 * that the next input does not arrive in the middle of a turn. The second test sets up a meeting
 * beside the player and follows it to the won card. World positions become window pixels through
 * the camera, so a press or pixel check needs the camera to have settled first.
 */
using System.Numerics;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class PlayInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);

    [WindowFact]
    public void A_run_is_played_from_the_title_to_game_over_by_keyboard_and_mouse()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();

        game.Seconds(0.5);
        game.Screenshot("game-title.png");
        game.PressKey("Return");
        // The scene is ready for input only when both the floor's and the player's controllers
        // exist; the model alone may be there earlier.
        game.Until(() => GameModelController.main?.CurrentFloorController != null && PlayerController.current != null, Patience, "the game scene");
        var model = GameModel.main!;
        var player = model.player!;
        game.Seconds(1.5);
        game.Screenshot("game-start.png");

        StepByKeyboard(game, player);
        StepByDPad(game, player);
        WalkByHoldingACell(game, player);
        ZoomWithTheWheel(game, data);
        TapForInformation(game, player);

        player.TakeDamage(player.hp, null);
        game.Until(() => game.world.scenes.GetSceneByName(GameOverScene.Name) != null, Patience, "the game-over scene");
        game.Seconds(0.5);
        game.Screenshot("game-over.png");
        Assert.True(player.IsDead);
        Assert.Empty(log.exceptions);
    }

    [WindowFact]
    public void Waking_Ezra_by_keyboard_in_the_caves_ends_at_home_with_a_heart_over_the_player_and_Ezra()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        game.Seconds(0.5);
        game.PressKey("Return");
        game.Until(() => GameModelController.main?.CurrentFloorController != null && PlayerController.current != null, Patience, "the game scene");
        var model = GameModel.main!;
        var player = model.player!;
        model.PutPlayerAt(1);
        // PutPlayerAt changes the model, and the shown floor follows later; a key pressed before
        // then would meet the old floor's controller.
        game.Until(() => GameModelController.main!.CurrentFloorController!.floor.depth == 1, Patience, "the cave floor");
        // Takes the first free neighbour in the order right, up, down, left, and keeps its key
        // together with its step. With the player at (4, 5) and the right cell free, Ezra goes to
        // (5, 5) and "Right" walks into him. First throws if all four are blocked.
        var (key, step) = new[] { ("Right", new Vector2Int(1, 0)), ("Up", new Vector2Int(0, 1)), ("Down", new Vector2Int(0, -1)), ("Left", new Vector2Int(-1, 0)) }
            .First(s => IsFree(player.floor!, player.pos + s.Item2));
        var ezra = new Core.Model.Actors.Ezra(player.pos + step);
        player.floor!.Put(ezra);
        game.Seconds(1);

        game.PressKey(key);
        // The status object under the player's controller is the sign that the charm has reached
        // the screen; the wait is longer than Patience because an ending plays out before it.
        game.Until(() => PlayerController.current!.statuses!.transform.children.Any(c => c.name.StartsWith("CharmedStatus")), TimeSpan.FromSeconds(30), "the charmed hearts");
        game.Seconds(0.7);
        game.Screenshot("game-won-ending.png");
        Assert.All(new[] { player.pos, ezra.pos }, cell => Assert.True(PinkPixelsOverHead(game, cell) > 20, $"no heart over {cell}"));
        game.Until(() => game.world.scenes.GetSceneByName(GameOverScene.Name) != null, Patience, "the won card");
        game.Seconds(0.5);
        game.Screenshot("game-won-card.png");
        // A finished run must not be left to continue, so no save may remain once the won card is
        // up.
        Assert.False(Serializer.HasSave());
        Assert.Empty(log.exceptions);
    }

    /// <summary>
    /// Counts pink pixels in a square half a cell wide, centred 0.62 cells above the cell's middle.
    /// At 32 pixels per unit that is about 16 by 16 pixels, of which the caller wants more than 20
    /// to be pink.
    /// </summary>
    private static int PinkPixelsOverHead(GameWindow game, Vector2Int cell)
    {
        var capture = game.Capture();
        var ppu = game.world.mainCamera!.pixelsPerUnit;
        var head = game.world.mainCamera.WorldToScreenPoint(new Vector3(cell.x, cell.y + 0.62f, 0));
        var count = 0;
        for (var y = (int)(head.Y - ppu / 4); y < head.Y + ppu / 4; y++)
        {
            for (var x = (int)(head.X - ppu / 4); x < head.X + ppu / 4; x++)
            {
                var c = capture.At(x, y);
                // Red must lead green by more than 90 and blue must lead green by more than 30:
                // (230, 90, 150) counts, while white has no lead and the orange (230, 90, 60) has
                // too little blue.
                count += c.r - c.g > 90 && c.b - c.g > 30 ? 1 : 0;
            }
        }
        return count;
    }

    /// <summary>Each free direction's key moves the player exactly one cell that way.</summary>
    private static void StepByKeyboard(GameWindow game, Core.Model.Actors.Player player)
    {
        foreach (var (key, step) in new[] { ("Right", new Vector2Int(1, 0)), ("Up", new Vector2Int(0, 1)), ("Left", new Vector2Int(-1, 0)), ("Down", new Vector2Int(0, -1)), ("e", new Vector2Int(1, 1)) })
        {
            // Read afresh on each pass, since the step before may have moved the player; "Right"
            // followed by "Left" brings it back to where it began.
            var from = player.pos;
            if (!IsFree(player.floor!, from + step))
            {
                continue;
            }
            game.PressKey(key);
            // The position can change while the turn is still being played, so the wait also asks
            // for the game loop to have ended before the next key.
            game.Until(() => player.pos == from + step && GameModelController.main!.gameLoop == null, Patience, $"the step by {key}");
        }
    }

    private static void StepByDPad(GameWindow game, Core.Model.Actors.Player player)
    {
        var pad = game.world.Find(GameScene.DPadName)!;
        // Child indexes of the pad's buttons with the step each should give. They fit a three by
        // three pad counted row by row from the top left: 1 is top middle, 3 left, 5 right and 7
        // bottom middle.
        var buttons = new[] { (1, new Vector2Int(0, 1)), (5, new Vector2Int(1, 0)), (7, new Vector2Int(0, -1)), (3, new Vector2Int(-1, 0)) };
        var (index, step) = buttons.First(b => IsFree(player.floor!, player.pos + b.Item2));
        var from = player.pos;
        var button = pad.transform.GetChild(index).position;
        // The button's position counts from the bottom of the window and the press from the top,
        // hence the flip.
        game.Press(new Vector2(button.X, GameWindow.Height - button.Y), TimeSpan.FromMilliseconds(150));
        game.Until(() => player.pos == from + step && GameModelController.main!.gameLoop == null, Patience, "the step by the d-pad");
    }

    /// <summary>A press held on a free cell some way off walks the player there, and the camera follows.</summary>
    private static void WalkByHoldingACell(GameWindow game, Core.Model.Actors.Player player)
    {
        // The camera is still gliding after the last step; the press must land on the cell it aims at.
        game.Seconds(3);
        var floor = player.floor!;
        // Three or four cells is too far for a single step yet near enough to be on screen. Among
        // those cells the one furthest sideways wins, which makes the camera move most along the
        // floor's width; First throws when no visible free cell is that far off.
        var target = floor.tiles.Where(t => t.isVisible && t.CanBeOccupied() && Cells.DiamondDistance(t.pos, player.pos) is >= 3 and <= 4)
            .OrderByDescending(t => Math.Abs(t.pos.x - player.pos.x)).First().pos;
        var cameraBefore = game.world.mainCamera!.transform.position;
        // The length of the press chooses the action: 800 milliseconds on a cell walks there,
        // where the 100 milliseconds in TapForInformation open a card.
        game.Press(game.WindowPixelOf(new Vector3(target.x, target.y, 0)), TimeSpan.FromMilliseconds(800));
        game.Until(() => player.pos == target && GameModelController.main!.gameLoop == null, Patience, $"the walk to {target}");
        game.Seconds(3);
        game.Screenshot("game-after-walk.png");
        var camera = game.world.mainCamera!;
        var expected = ExpectedCameraCentre(camera, floor, player.pos);
        // A third of a cell is allowed, because a gliding camera comes close to its goal without
        // having to reach it exactly.
        Assert.True(Vector2.Distance(new Vector2(camera.transform.position.X, camera.transform.position.Y), expected) < 0.35f,
            $"camera at {camera.transform.position} (was {cameraBefore}), expected near {expected} for the player at {player.pos}");
        AssertPlayerDrawnAt(game, player.pos);
    }

    /// <summary>A short tap on the player's cell shows its information; Escape closes it.</summary>
    private static void TapForInformation(GameWindow game, Core.Model.Actors.Player player)
    {
        game.Press(game.WindowPixelOf(new Vector3(player.pos.x, player.pos.y, 0)), TimeSpan.FromMilliseconds(100));
        game.Until(() => game.world.FindWithTag(PopupController.Tag) != null, Patience, "the information popup");
        game.Seconds(0.3);
        game.Screenshot("game-popup.png");
        var title = game.world.FindWithTag(PopupController.Tag)!.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!;
        Assert.Equal("Player", title.text);
        // No task on the player shows that the tap was taken as a question and not as an order to
        // walk.
        Assert.Null(player.task);
        game.PressKey("Escape");
        game.Until(() => game.world.FindWithTag(PopupController.Tag) == null, Patience, "the popup to close");
    }

    private static void ZoomWithTheWheel(GameWindow game, TestData data)
    {
        var zoom = game.world.mainCamera!.GetComponent<CameraZoom>()!;
        var before = zoom.wantedZoom;
        game.Wheel(stepsUp: 2);
        game.Seconds(1);
        // Each wheel step up divides the wanted zoom by 1.1, so two steps take 5.5 to 5 and then
        // to about 4.545. The comparison holds to three decimals.
        Assert.Equal(before / 1.1f / 1.1f, zoom.wantedZoom, 3);
        // Reads the preferences again from storage, so this fails if the new zoom lives only in
        // memory.
        Assert.Equal(zoom.wantedZoom, data.Reread().GetFloat(CameraZoom.ZoomKey), 3);
        game.Screenshot("game-zoomed.png");
    }

    /// <summary>The player's coat is drawn just below the centre of its cell.</summary>
    private static void AssertPlayerDrawnAt(GameWindow game, Vector2Int cell)
    {
        var ppu = game.world.mainCamera!.pixelsPerUnit;
        // Adding to Y moves down, as window rows count from the top. The offset is 3.5 sixteenths
        // of a cell: 14 pixels at 64 pixels per unit.
        var coat = game.WindowPixelOf(new Vector3(cell.x, cell.y, 0)) + new Vector2(0, 3.5f / 16f * ppu);
        var seen = game.PixelAt(coat);
        // Each channel may stray by up to 39 from (176, 122, 70), so red passes from 137 to 215.
        Assert.True(Math.Abs(seen.r - 0xb0) < 40 && Math.Abs(seen.g - 0x7a) < 40 && Math.Abs(seen.b - 0x46) < 40, $"expected the player's coat at {coat}, saw {seen}");
    }

    /// <summary>Where the camera settles: on the player, kept within the floor and its two-cell margin.</summary>
    private static Vector2 ExpectedCameraCentre(Engine.Rendering.Camera camera, Floor floor, Vector2Int player)
    {
        // orthographicSize is half the height of the view in world units; the aspect ratio turns
        // it into half the width.
        var halfWidth = camera.aspect * camera.orthographicSize;
        var halfHeight = camera.orthographicSize;
        return new Vector2(Axis(player.x, halfWidth, -2, floor.width + 2), Axis(player.y, halfHeight, -2, floor.height + 2));

        // On a floor 20 wide the range is -2 to 22. With a half view of 8, a player at 3 gives 6,
        // the nearest centre that keeps the view inside. With a half view of 13 the whole range
        // fits, so the centre is 10; without that branch Math.Clamp would get a minimum above its
        // maximum and throw.
        static float Axis(float at, float half, float min, float max) =>
            (max - min) / 2 <= half ? (min + max) / 2 : Math.Clamp(at, min + half, max - half);
    }

    /// <summary>
    /// The bounds check must come first, since it guards the two tile lookups after it. Unseen
    /// cells count as not free.
    /// </summary>
    private static bool IsFree(Floor floor, Vector2Int cell) => floor.InBounds(cell) && floor.tiles[cell]!.CanBeOccupied() && floor.tiles[cell]!.isVisible;
}

internal static class Cells
{
    /// <summary>
    /// Takes the larger of the two axis distances, so a diagonal step counts as one: from (0, 0) to
    /// (3, 2) is 3, not 5.
    /// </summary>
    public static int DiamondDistance(Vector2Int a, Vector2Int b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
}
