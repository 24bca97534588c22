/*
 * Checks how the on-screen joystick and d-pad turn a pointer into steps. Two tests ask the
 * controllers directly, for the step of an angle and for the button under a point. The other two
 * drive the mouse through a headless game, moving it and letting a frame pass before pressing, and
 * then read the player's position.
 */
using System.Numerics;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Input;

[Collection(WindowCollection.Name)]
public sealed class DirectionInputTests
{
    /// <summary>
    /// Sectors are centred on the eight directions and include their lower edge. The one to the
    /// right runs from 337.5 up to but not including 22.5, so 22.4 steps right and 22.5 already
    /// steps diagonally. 250 falls in the downward sector, which starts at 247.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(22.4f, 1, 0)]
    [InlineData(22.5f, 1, 1)]
    [InlineData(90f, 0, 1)]
    [InlineData(180f, -1, 0)]
    [InlineData(250f, 0, -1)]
    [InlineData(337.4f, 1, -1)]
    [InlineData(337.5f, 1, 0)]
    public void The_joystick_steps_by_45_degree_sectors(float angle, int dx, int dy) =>
        Assert.Equal((dx, dy), JoystickController.StepFor(angle));

    [Theory]
    [InlineData(-60f, 0f, -1, 0)]
    [InlineData(0f, 60f, 0, 1)]
    [InlineData(45f, -45f, 1, -1)]
    public void A_quick_flick_of_the_joystick_steps_once_the_way_it_points(float dragX, float dragY, int dx, int dy)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        // Three free cells on either side and two above and below leave room for a second step, so
        // an exact match shows that one was taken.
        var model = game.Show(TinyRun.Make("#########", "#.......#", "#.......#", "#...@...#", "#.......#", "#.......#", "#########"));
        var player = model.player!;
        var start = player.pos;
        var area = (RectTransform)game.world.Find("Canvas/Swipe Area")!.transform;
        var touch = new Vector2(area.position.X, area.position.Y) + area.rect.center;

        game.input.MoveMouse(touch);
        game.Frames(1);
        game.input.PressMouse();
        game.Frames(1);
        game.input.MoveMouse(touch + new Vector2(dragX, dragY));
        game.Seconds(0.2f);
        game.input.ReleaseMouse();
        // The extra second would bring to light a step repeated after the release.
        game.Seconds(1f);

        Assert.Equal(start + new Vector2Int(dx, dy), player.pos);
    }

    [Fact]
    public void The_d_pad_picks_the_stop_button_in_its_centre_zone_and_otherwise_the_nearest_direction_by_angle()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#.@.#", "#####"));
        var pad = game.world.Find(GameScene.DPadName)!.GetComponent<DPadController>()!;
        var centre = new Vector2(pad.transform.position.X, pad.transform.position.Y);
        Button Child(int index) => pad.transform.GetChild(index).gameObject.GetComponent<Button>()!;

        // One unit inside the stop radius gives the stop button, and two units outside it the
        // button to the right, child 5. The offset (60, 55) points at about 42.5 degrees, nearest
        // the diagonal of child 2, and (3, -80) almost straight down at child 7.
        Assert.Same(Child(DPadController.StopButtonIndex), pad.ButtonUnder(centre + new Vector2(pad.stopButtonRadius - 1, 0)));
        Assert.Same(Child(5), pad.ButtonUnder(centre + new Vector2(pad.stopButtonRadius + 2, 0)));
        Assert.Same(Child(2), pad.ButtonUnder(centre + new Vector2(60, 55)));
        Assert.Same(Child(7), pad.ButtonUnder(centre + new Vector2(3, -80)));
    }

    [Fact]
    public void A_held_d_pad_button_steps_at_the_press_and_again_when_the_turn_comes_back()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("############", "#@.........#", "############"));
        var player = model.player!;
        var right = game.world.Find(GameScene.DPadName)!.transform.GetChild(5).position;

        game.input.MoveMouse(new Vector2(right.X, right.Y));
        game.Frames(1);
        game.input.PressMouse();
        // The player starts at x = 1, so 2 means one step at the press and none since. The next
        // has come by 0.6 seconds.
        game.Seconds(0.45f);
        Assert.Equal(2, player.pos.x);
        game.Seconds(0.15f);
        Assert.Equal(3, player.pos.x);
        game.Seconds(0.6f);
        game.input.ReleaseMouse();
        var released = player.pos.x;
        // The bounds leave some play for how many turns fit in the time, while the check a second
        // later demands that the release ended the steps.
        Assert.InRange(released, 4, 6);
        game.Seconds(1f);
        Assert.Equal(released, player.pos.x);
    }
}
