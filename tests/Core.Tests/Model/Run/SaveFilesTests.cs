/*
 * Checks how Serializer handles the save and the checkpoint on disk: when they are written, when
 * they are set aside or deleted, and which of them a load uses. Each test starts without such
 * files, puts a player on a small home floor, or writes broken files by hand, and then calls
 * Serializer. The paths are static and shared between tests, so the clearing done by SaveFiles is
 * what keeps one test's files from reaching the next.
 */
using System.Runtime.Serialization;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Run;

public sealed class SaveFilesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order written, so old files are gone before the run exists;
    /// Dispose goes the other way and clears the files last.
    /// </summary>
    private readonly SaveFiles files = new();
    /// <summary>
    /// The first row is the upper one, so the stairs are at (1, 1) and the player added at (2, 1)
    /// stands just right of them.
    /// </summary>
    private readonly TestRun run = new("#>..#", "#...#");

    public void Dispose()
    {
        run.Dispose();
        files.Dispose();
    }

    private Player AddPlayer() => run.AddPlayer(2, 1);

    [Fact]
    public void A_failing_save_propagates_and_leaves_the_earlier_file_whole_with_nothing_beside_it()
    {
        AddPlayer();
        run.model.seed = 111;
        Serializer.SaveMainToFile();
        run.model.seed = 222;
        // The save refuses this test-only class, which makes the second save fail; the two seeds
        // tell which save the file holds.
        run.floor.Put(new TestCreature(new Vector2Int(3, 0)));

        var failure = Assert.Throws<SerializationException>(() => Serializer.SaveMainToFile());

        Assert.Contains(nameof(TestCreature), failure.Message);
        Assert.Equal(111, Serializer.Load(Serializer.SAVE_PATH).seed);
        Assert.Equal([Serializer.SAVE_PATH], SaveFiles.Leftovers("*.dat*"));
    }

    public static TheoryData<string> RunsNeverSaved => ["tutorial", "dead player", "won"];

    [Theory]
    [MemberData(nameof(RunsNeverSaved))]
    public void A_run_that_is_never_saved_writes_no_file_and_reports_success(string kind)
    {
        var player = AddPlayer();
        switch (kind)
        {
            case "tutorial":
                run.model.home = new TutorialLikeFloor();
                break;
            case "won":
                run.model.FinalizeStats(won: true);
                break;
            default:
                player.Kill(null);
                break;
        }

        // True here means that nothing went wrong, not that a file was written, so callers must
        // ask HasSave whether there is something to load.
        Assert.True(Serializer.SaveMainToFile());
        Assert.True(Serializer.SaveMainToCheckpoint());
        Assert.False(Serializer.HasSave());
        Assert.Empty(SaveFiles.Leftovers("*.dat*"));
    }

    [Fact]
    public void A_corrupt_save_with_a_good_checkpoint_logs_one_error_sets_the_save_aside_and_loads_the_checkpoint()
    {
        AddPlayer();
        run.model.seed = 7;
        Serializer.SaveMainToCheckpoint();
        // Saving the checkpoint writes the save file too, so there is one to cut down to its first
        // 200 bytes while the checkpoint stays whole.
        File.WriteAllBytes(Serializer.SAVE_PATH, File.ReadAllBytes(Serializer.SAVE_PATH)[..200]);
        // Cleared so that only lines logged by the load are counted.
        run.logLines.Clear();

        var loaded = Serializer.LoadSave0();

        Assert.Equal(7, loaded.seed);
        Assert.Single(run.logLines, line => line.level == LogLevel.Error);
        Assert.True(File.Exists(Serializer.SAVE_PATH + ".damaged"));
        Assert.True(Serializer.HasSave());
    }

    [Fact]
    public void When_both_files_fail_the_saves_own_failure_reaches_the_caller_with_where_it_was_kept_and_the_checkpoints_is_logged()
    {
        File.WriteAllText(Serializer.SAVE_PATH, "not a save");
        // Without the backup the failure goes straight to the caller, and the file is set aside
        // under the plain .damaged name. That name is then taken, so the next damaged save gets
        // .damaged.1.
        Assert.Throws<SaveFileException>(() => Serializer.LoadSave0(useBackup: false));
        File.WriteAllText(Serializer.SAVE_PATH, "not a save either");
        run.logLines.Clear();

        var failure = Assert.Throws<SaveFileException>(() => Serializer.LoadSave0());

        Assert.StartsWith("save0.dat could not be read and was kept aside as save0.dat.damaged.1. The file is not a readable save", failure.Message);
        // One error is for the save and one for the checkpoint, which does not exist at this
        // point: a missing fallback counts as a failed one.
        Assert.Equal(2, run.logLines.Count(line => line.level == LogLevel.Error));
        Assert.True(run.Logged(LogLevel.Error, "checkpoint.dat"));
        Assert.False(Serializer.HasSave());

        // With no save file at all, what failed is the checkpoint.
        File.WriteAllText(Serializer.CHECKPOINT_PATH, "not a checkpoint");
        Assert.Throws<SaveFileException>(() => Serializer.LoadSave0());
        // A checkpoint that failed to load no longer counts as a save either.
        Assert.False(Serializer.HasSave());
    }

    [Fact]
    public void HasSave_is_true_with_only_the_checkpoint_and_the_deletes_tolerate_missing_files()
    {
        AddPlayer();
        Assert.False(Serializer.HasSave());

        Serializer.SaveMainToCheckpoint();
        Serializer.DeleteSave0();

        Assert.True(Serializer.HasSave());
        Serializer.DeleteCheckpoint();
        // The repeated call finds no file and must not throw, and the same goes for the save
        // deleted again below.
        Serializer.DeleteCheckpoint();
        Serializer.DeleteSave0();
        Assert.False(Serializer.HasSave());
    }

    [Fact]
    public void Going_down_the_stairs_leaves_both_files_alike_with_the_player_on_the_stairs_of_the_floor_left()
    {
        var player = AddPlayer();
        run.model.PutActorAt(player, run.floor, new Vector2Int(1, 1));
        // A cave of depth 1 is supplied by hand, so going down enters this floor.
        run.model.cave = TextMap.Build(1, "<..", "...");

        run.floor.PlayerGoDownstairs();

        Assert.Equal(1, player.floor!.depth);
        Assert.Equal(File.ReadAllBytes(Serializer.SAVE_PATH), File.ReadAllBytes(Serializer.CHECKPOINT_PATH));
        var saved = Serializer.LoadSave0();
        // The live player is already in the cave, yet the file has them at home on the stairs, so
        // the save was taken before the move.
        Assert.Same(saved.home, saved.player!.floor);
        Assert.IsType<Downstairs>(saved.player.tile);
        Assert.Equal(new Vector2Int(1, 1), saved.player.pos);
    }

    [Fact]
    public void Saving_while_the_player_walks_stops_the_walk_and_the_loaded_player_waits_for_a_choice()
    {
        var player = AddPlayer();
        // Two steps are still to be walked when the save happens.
        player.SetTasks(new FollowPathTask(player, new Vector2Int(3, 0), [new Vector2Int(3, 1), new Vector2Int(3, 0)]));

        Serializer.SaveMainToFile();

        // Saving changes the live run as well: the walk is dropped from the player in play, not
        // just from the file.
        Assert.Null(player.task);
        Assert.Null(Serializer.LoadSave0().player!.task);
    }

    /// <summary>Stands for the tutorial's floor: a floor kind that saves never hold.</summary>
    private sealed class TutorialLikeFloor() : Floor(-1, 3, 3);
}
