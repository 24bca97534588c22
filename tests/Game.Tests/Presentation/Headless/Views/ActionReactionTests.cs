/*
 * Plays one wait and one blocked step through real key taps in a headless game, using a recording
 * audio device to count sounds and the player's Sprite child to watch for the bump.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which matters because
/// FloorController.current and AudioClipStore.main are static.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ActionReactionTests
{
    private static readonly string[] Room = ["#######", "#.....#", "#.@...#", "#.....#", "#######"];

    [Fact]
    public void Waiting_floats_a_z_over_the_player_with_its_sound_and_striking_a_stump_bumps_the_picture_toward_it()
    {
        using var data = new TestData();
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        var model = TinyRun.Make(Room);
        var player = model.player!;
        var stump = new Stump(player.pos + new Vector2Int(1, 0));
        model.home!.Put(stump);
        game.Show(model);
        game.Seconds(1);
        var picture = FloorController.current!.ViewFor(player)!.transform.Find("Sprite")!.gameObject;

        game.Tap(Key.R);
        game.Frames(2);
        Assert.Single(device.Of(AudioClipStore.main!.playerWait));
        Assert.Contains(game.world.activeScene.rootObjects,
            root => root.GetComponentInChildren<SpriteRenderer>()?.sprite?.name == "wait-z");
        Assert.Null(picture.GetComponent<BumpAndReturn>());

        game.Tap(Key.Right);
        // The bump only begins once the tap has been turned into a move, so the test polls for the
        // component for up to two seconds.
        Assert.True(game.FramesUntil(() => picture.GetComponent<BumpAndReturn>() != null, TimeSpan.FromSeconds(2)));
        var bump = picture.GetComponent<BumpAndReturn>()!;
        Assert.Equal((stump.pos.x, stump.pos.y), ((int)bump.target.X, (int)bump.target.Y));
        // Still the single clip from the wait: striking the stump must not play it again.
        Assert.Single(device.Of(AudioClipStore.main!.playerWait));
    }
}
