using Cavebloom.Core.Common;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Effects;

[Collection(WindowCollection.Name)]
public sealed class CameraTests
{
    [Fact]
    public void A_floor_narrower_than_the_view_is_centred_in_the_part_of_the_screen_the_interface_leaves_clear()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        game.Seconds(1.5f);

        var camera = game.world.mainCamera!;
        var pad = camera.GetComponent<BoundCameraToFloor>()!;
        Assert.True(pad.paddingLeft > 2 && pad.paddingRight > 2 && pad.paddingLeft != pad.paddingRight, "the d-pad and the joystick's area are of different widths");
        // The floor's middle lies halfway between the interface's inner edges, give or take the half pixel the
        // camera rounds the world to.
        var floorMiddle = game.ScreenPointOf(2.5f, 1.5f);
        var clearLeft = pad.paddingLeft * camera.pixelsPerUnit;
        var clearRight = HeadlessGame.Width - pad.paddingRight * camera.pixelsPerUnit;
        Assert.InRange(floorMiddle.X, (clearLeft + clearRight) / 2 - 0.5f, (clearLeft + clearRight) / 2 + 0.5f);
        var clearBottom = pad.paddingBottom * camera.pixelsPerUnit;
        var clearTop = HeadlessGame.Height - pad.paddingTop * camera.pixelsPerUnit;
        Assert.InRange(floorMiddle.Y, (clearBottom + clearTop) / 2 - 0.5f, (clearBottom + clearTop) / 2 + 0.5f);
    }

    [Fact]
    public void The_camera_glides_after_a_short_move_and_jumps_after_a_long_one()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var row = "#" + new string('.', 40) + "#";
        var model = game.Show(TinyRun.Make(new string('#', 42), row, row, row, row, row, row, row, row, row, row, row, "#" + new string('.', 19) + "@" + new string('.', 20) + "#", new string('#', 42)));
        var player = model.player!;
        game.Seconds(4f);
        var camera = game.world.mainCamera!.transform;

        var start = camera.position.X;
        model.PutActorAt(player, model.home!, player.pos + new Vector2Int(5, 0));
        game.Frames(2);
        Assert.InRange(camera.position.X, start + 0.01f, start + 1f);

        game.Seconds(5f);
        Assert.Equal(player.pos.x, camera.position.X, 1);
        model.PutActorAt(player, model.home!, player.pos + new Vector2Int(-12, 0));
        game.Frames(3);
        Assert.Equal(player.pos.x, camera.position.X, 1);
    }

    [Fact]
    public void The_wheel_zooms_within_limits_and_the_choice_is_stored_for_the_next_start()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var zoom = game.world.mainCamera!.GetComponent<CameraZoom>()!;

        game.input.Scroll(1);
        game.Frames(1);
        Assert.Equal(5f / 1.1f, zoom.wantedZoom, 4);
        Assert.Equal(5f / 1.1f, data.Reread().GetFloat(CameraZoom.ZoomKey), 4);

        zoom.Zoom(-100);
        Assert.Equal(15f, zoom.wantedZoom);
        zoom.Zoom(100);
        Assert.Equal(3f, zoom.wantedZoom);
        Assert.Equal(3f, data.Reread().GetFloat(CameraZoom.ZoomKey));
    }

    [Theory]
    [InlineData("7.5", 7.5f)]
    [InlineData("0", 3f)]
    [InlineData("-5", 3f)]
    [InlineData("1e-30", 3f)]
    [InlineData("1e38", 15f)]
    [InlineData("1e308", 5f)]
    [InlineData("\"NaN\"", 5f)]
    [InlineData("\"Infinity\"", 5f)]
    public void A_stored_zoom_is_held_to_the_limits_and_one_that_is_not_a_finite_number_gives_the_default(string stored, float expected)
    {
        using var data = new TestData();
        File.WriteAllText(data.preferences.FilePath, $$"""{ "hasSeenPrologue": { "int": 1 }, "zoom": { "float": {{stored}} } }""");
        GamePreferences.current = data.Reread();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        game.Seconds(2f);
        var camera = game.world.mainCamera!;
        var zoom = camera.GetComponent<CameraZoom>()!;
        Assert.Equal(expected, zoom.wantedZoom);
        Assert.Equal(expected, camera.orthographicSize, 3);

        game.input.Scroll(1);
        game.Frames(1);
        Assert.Equal(Math.Clamp(expected / 1.1f, 3f, 15f), zoom.wantedZoom, 4);
        game.input.Scroll(float.NaN);
        game.Frames(1);
        Assert.Equal(5f, zoom.wantedZoom);
        Assert.Equal(5f, data.Reread().GetFloat(CameraZoom.ZoomKey));
    }

    [Fact]
    public void The_open_backpack_lets_the_view_follow_the_player_out_from_under_it_and_closing_it_glides_the_view_back()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var row = "#" + new string('.', 37) + "@#";
        var model = game.Show(TinyRun.Make(new string('#', 40), row, row.Replace('@', '.'), row.Replace('@', '.'), new string('#', 40)));
        var player = model.player!;
        var camera = game.world.mainCamera!;
        game.Seconds(4);
        var closed = camera.transform.position.X;
        Assert.True(game.ScreenPointOf(player.pos.x, player.pos.y).X > HeadlessGame.Width / 2f + 10, "by the floor's edge the player stands right of the middle");

        game.Tap(Key.I);
        game.Seconds(6);
        var open = camera.transform.position.X;
        Assert.True(open > closed + 1, $"the view followed the player to {open} from {closed}");
        var backpack = ScreenRect.Of((RectTransform)game.world.Find("Canvas/" + PlayerBackpackController.ContainerName)!.transform);
        Assert.True(game.ScreenPointOf(player.pos.x + 1.5f, player.pos.y).X <= backpack.x, "the player and the cells right of them show left of the backpack");

        game.Tap(Key.I);
        var step = Math.Abs(camera.transform.position.X - open);
        Assert.InRange(step, 0.01f, 0.5f);
        game.Seconds(2);
        Assert.Equal(closed, camera.transform.position.X, 1);
    }
}
