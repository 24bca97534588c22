/*
 * Drives presses, scrolling and keys over the play field of a headless game and checks the outcome
 * in the model and in the popups on screen. A short press opens a popup, a longer one sets the
 * player walking, and a zoom step blocks presses for a moment. Positions are turned into screen
 * points right before each press, since the camera's place and zoom decide where a cell is drawn.
 */
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Input;

[Collection(WindowCollection.Name)]
public sealed class PlayFieldInputTests
{
    private static readonly string[] Room = ["#########", "#.......#", "#..@....#", "#.......#", "#########"];

    [Fact]
    public void A_short_press_taps_the_cell_and_a_press_held_half_a_second_walks_there_once_without_a_tap()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        var target = player.pos + new Vector2Int(3, 0);
        // The camera settles on the player first, so the pressed point stays over the same cell.
        game.Seconds(4);

        // At 0.3 seconds the press is shorter than the half second that makes it a hold, so it
        // opens a popup and gives the player no task.
        game.Press(game.ScreenPointOf(target.x, target.y), 0.3f);
        Assert.Null(player.task);
        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        // The popup has to go before the second press, or the check that holding opens none would
        // find this one.
        popup.GetComponent<PopupController>()!.Close();
        game.Frames(2);

        // Held past half a second, the press starts the walk. The missing popup shows that the
        // release did not count as a tap as well.
        game.Press(game.ScreenPointOf(target.x, target.y), 0.6f);
        Assert.Empty(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.IsType<MoveToTargetTask>(player.task);
        game.Seconds(2);
        Assert.Equal(target, player.pos);
    }

    [Fact]
    public void A_press_begun_just_after_a_zoom_step_is_ignored()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var cell = model.player!.pos + new Vector2Int(2, 0);

        game.input.Scroll(1);
        game.Frames(1);
        Assert.True(CameraZoom.IsZoomGuardActive(game.world));
        // A press of this length would otherwise open a popup, as the same press does below once
        // 0.6 seconds have let the guard run out.
        game.Press(game.ScreenPointOf(cell.x, cell.y), 0.3f);
        Assert.Empty(game.world.FindObjectsWithTag(PopupController.Tag));

        game.Seconds(0.6f);
        game.Press(game.ScreenPointOf(cell.x, cell.y), 0.3f);
        Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
    }

    [Fact]
    public void Keys_step_the_player_wait_a_turn_and_open_and_close_the_information_popup()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        var start = player.pos;

        // The four steps cancel out: from (3, 2) to (4, 2), (5, 3), (4, 2) and back to (3, 2).
        // Each cell is free, so no step is lost to a wall.
        foreach (var (key, step) in new[] { (Key.Right, new Vector2Int(1, 0)), (Key.E, new Vector2Int(1, 1)), (Key.Z, new Vector2Int(-1, -1)), (Key.Keypad4, new Vector2Int(-1, 0)) })
        {
            var from = player.pos;
            game.Tap(key);
            game.Seconds(0.5f);
            Assert.Equal(from + step, player.pos);
        }
        Assert.Equal(start, player.pos);

        // Read after the steps, so that the difference below counts just the wait.
        var time = model.time;
        game.Tap(Key.R);
        game.Seconds(0.5f);
        Assert.Equal(time + 1, model.time);

        game.Tap(Key.Escape);
        Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        game.Tap(Key.Escape);
        game.Frames(1);
        Assert.Empty(game.world.FindObjectsWithTag(PopupController.Tag));
    }

    [Fact]
    public void A_held_key_steps_again_each_time_the_turn_comes_back_after_half_a_second()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("############", "#@.........#", "############"));
        var player = model.player!;

        game.input.PressKey(Key.D);
        // One step comes at once, from x = 1 to 2, and the next after about half a second. The
        // corridor has ten free cells, so the wall cannot be what stops the player after the
        // release.
        game.Seconds(0.45f);
        Assert.Equal(2, player.pos.x);
        game.Seconds(0.15f);
        Assert.Equal(3, player.pos.x);
        game.Seconds(0.6f);
        game.input.ReleaseKey(Key.D);
        var released = player.pos.x;
        Assert.InRange(released, 4, 6);
        game.Seconds(1f);
        Assert.Equal(released, player.pos.x);
    }
}
