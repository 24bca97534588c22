using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Audio;

[Collection(WindowCollection.Name)]
public sealed class MusicTests
{
    [Fact]
    public void A_boss_floor_is_silent_until_its_boss_is_seen_and_home_resumes_the_normal_theme_where_it_paused()
    {
        using var data = new TestData();
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        var model = TinyRun.Make("#######", "#@....#", "#######");
        var bossFloor = new BossFloor(12, 9, 7);
        foreach (var cell in bossFloor.EnumerateFloor())
        {
            bossFloor.Put(cell.x is 0 or 8 || cell.y is 0 or 6 ? new Wall(cell) : new Ground(cell));
        }
        var boss = new Blobmother(new Vector2Int(6, 3));
        bossFloor.Put(boss);
        model.cave = bossFloor;
        game.Show(model);
        var normal = Theme(game, "Music");
        var bossTheme = Theme(game, "Boss Music");
        game.Seconds(1f);
        Assert.True(normal.isPlaying);
        var normalVoice = Assert.Single(device.Of(normal.clip!));

        model.PutPlayerAt(12, new Vector2Int(2, 3));
        game.Frames(1);
        Assert.False(normal.isPlaying);
        Assert.True(normalVoice.paused);
        Assert.False(bossTheme.isPlaying);
        var pausedAt = normal.time;
        Assert.True(pausedAt >= 1f, $"the normal theme paused at {pausedAt} s");

        boss.isSeen = true;
        game.Frames(1);
        Assert.True(bossTheme.isPlaying);
        Assert.False(normal.isPlaying);

        bossFloor.Remove(boss);
        game.Frames(1);
        Assert.False(bossTheme.isPlaying);
        Assert.False(normal.isPlaying);

        model.PutPlayerAt(0);
        game.Frames(1);
        Assert.True(normal.isPlaying);
        Assert.Same(normalVoice, Assert.Single(device.Of(normal.clip!)));
        Assert.False(normalVoice.paused);
        Assert.InRange(normal.time, pausedAt, pausedAt + 0.05f);
    }

    [Fact]
    public void A_second_run_of_the_same_game_plays_the_clips_the_device_already_holds()
    {
        using var data = new TestData();
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        string[] room = ["#####", "#@..#", "#####"];

        game.Show(TinyRun.Make(room));
        game.Frames(1);
        game.Tap(Key.R);
        game.Frames(2);
        game.Show(TinyRun.Make(room));
        game.Frames(1);
        game.Tap(Key.R);
        game.Frames(2);

        Assert.Equal(2, device.Of(AudioClipStore.main!.playerWait).Count);
        Assert.Equal(2, device.Of(Theme(game, "Music").clip!).Count);
        Assert.Single(device.voices.Select(v => v.clip).Where(c => c.name == "playerWait").Distinct());
    }

    [Fact]
    public void A_source_fades_in_from_silence_to_its_own_volume_over_two_seconds()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        var holder = game.world.activeScene.Add(new GameObject("Fading"));
        var source = holder.AddComponent<AudioSource>();
        source.volume = 0.5f;
        holder.AddComponent<FadeInAudio>();

        game.Frames(1);
        Assert.InRange(source.volume, 0f, 0.01f);
        game.Seconds(1f);
        Assert.InRange(source.volume, 0.22f, 0.28f);
        game.Seconds(1.05f);
        Assert.Equal(0.5f, source.volume);
    }

    [Fact]
    public void Random_pitches_stay_in_their_range_vary_and_never_touch_the_runs_random_stream()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        MyRandom.SetSeed(7);
        var expected = new Platform.Random.SubtractiveGenerator(7).Next();

        var sources = Enumerable.Range(0, 20).Select(i =>
        {
            var holder = game.world.activeScene.Add(new GameObject("Effect " + i));
            var pitch = holder.AddComponent<RandomizePitch>();
            pitch.low = 0.9f;
            pitch.high = 1.1f;
            return holder.AddComponent<AudioSource>();
        }).ToList();
        game.Frames(1);

        Assert.All(sources, s => Assert.InRange(s.pitch, 0.9f, 1.1f));
        Assert.True(sources.Select(s => s.pitch).Distinct().Count() > 1);
        Assert.Equal(expected, MyRandom.Next());
    }

    private static AudioSource Theme(HeadlessGame game, string name) =>
        game.world.mainCamera!.transform.Find(name)!.gameObject.GetComponent<AudioSource>()!;
}
