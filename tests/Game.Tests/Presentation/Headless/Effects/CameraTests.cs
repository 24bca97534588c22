using Cavebloom.Core.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Effects;

[Collection(WindowCollection.Name)]
public sealed class CameraTests
{
    [Fact]
    public void A_floor_narrower_than_the_view_is_centred()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#...#", "#####"));
        game.Seconds(1.5f);

        var camera = game.world.mainCamera!.transform.position;
        Assert.Equal(2.5f, camera.X, 3);
        Assert.Equal(2f, camera.Y, 3);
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
}
