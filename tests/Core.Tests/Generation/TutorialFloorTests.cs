/*
 * Pins down the tutorial: the layout of its floor, the entities and rooms it exposes, the rubble
 * that gates the way, and how a tutorial run starts, ends and saves. The layout tests construct
 * the floor directly through Build, which seeds the random stream first. The run tests call
 * GameModel.GenerateTutorialAndSetMain, which also replaces the static GameModel.main, and then
 * step the model until the player has to choose. Expected cells are given as (x, y) with y growing
 * upwards, while the floor's text is printed from the top row down.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Preferences;

namespace Cavebloom.Core.Tests.Generation;

public class TutorialFloorTests
{
    /// <summary>
    /// Ends every row with a newline, the last one too, because FloorText.Of prints a floor that
    /// way and the comparison is exact.
    /// </summary>
    private static string Rows(params string[] rows) => string.Join("", rows.Select(row => row + "\n"));

    private static Vector2Int Cell(int x, int y) => new(x, y);

    /// <summary>
    /// The seed has to be set before the constructor runs, so that whatever it draws can be
    /// repeated.
    /// </summary>
    private static TutorialFloor Build(int streamSeed)
    {
        MyRandom.SetSeed(streamSeed);
        return new TutorialFloor();
    }

    [Fact]
    public void The_floor_is_built_cell_by_cell_as_a_strip_of_five_rooms()
    {
        using var run = new TestRun();
        var floor = Build(7);

        Assert.Equal((-1, 73, 9), (floor.depth, floor.width, floor.height));
        // The first string is y 8 and the last is y 0, so the bat at (58, 2) is the B in the
        // seventh string. A body hides what is under it: the berry bush at (46, 4) shows as B,
        // although it stands on soil.
        Assert.Equal(Rows(
            "......###################################################################",
            "......#####..###.##..#####.....##.#....#####.#....#####\"#\"#\"\"\"#\"#########",
            "......####............###...............###~......~###\"\"\"\"\"\"\"\"\"\"\"########",
            ".......##r............##\"......B.......\"..............\"\"\"\"\"B\"\"\".#########",
            ".......rrr.....B......r\"\"\".....B..............B..,....\"\"\"\"\"B\"\"\".>########",
            ".......##r............##\"......B......................\"\"\"\"\"\"\"\"\"..########",
            "......####............###...............###.......~###\"\"\"\"B\"\"\"\"\"\"########",
            "......#####.#..#.#...#####...####.#....#####.##...#####\"\"\"##\"\"\"\"#########",
            "......###################################################################"), FloorText.Of(floor));
    }

    [Fact]
    public void The_floor_keeps_the_things_and_rooms_the_tutorial_points_at()
    {
        using var run = new TestRun();
        var floor = Build(7);

        Assert.Equal(Cell(15, 4), floor.blob.pos);
        // Order matters in this comparison: the middle jackal comes first, then the one above it,
        // then the one below.
        Assert.Equal([Cell(31, 4), Cell(31, 5), Cell(31, 3)], floor.jackals.Select(jackal => jackal.pos));
        Assert.All(floor.jackals, jackal => Assert.IsType<Jackal>(jackal));
        Assert.Equal(Cell(23, 4), floor.guardleaf.pos);
        Assert.Equal(Cell(39, 5), floor.astoria.pos);
        Assert.Equal(Cell(58, 2), floor.bat.pos);
        Assert.Equal(Cell(46, 4), floor.berryBush.pos);
        Assert.IsType<BerryBush.Mature>(floor.berryBush.stage);
        Assert.IsType<Soil>(floor.berryBush.tile);
        Assert.IsType<Soil>(floor.tiles[49, 4]);
        Entity[] kept = [floor.blob, .. floor.jackals, floor.guardleaf, floor.astoria, floor.bat, floor.berryBush];
        // A property could still hold an entity that had been taken off the floor, so each one is
        // also checked to belong to this floor.
        Assert.All(kept, entity => Assert.Same(floor, entity.floor));
        var rooms = new[] { floor.portRoom, floor.blobRoom, floor.dogsRoom, floor.bushRoom, floor.endRoom };
        Assert.Equal([(0, 0, 5, 8), (10, 1, 21, 7), (25, 1, 39, 7), (43, 1, 50, 7), (54, 1, 64, 7)],
            rooms.Select(room => (room.min.x, room.min.y, room.max.x, room.max.y)));
        // Halves round down: the bush room spans x 43 to 50, whose middle of 46.5 becomes 46, and
        // the port room's 2.5 becomes 2.
        Assert.Equal([Cell(2, 4), Cell(15, 4), Cell(32, 4), Cell(46, 4), Cell(59, 4)], rooms.Select(room => room.center));
        Assert.Equal(Cell(64, 4), floor.downstairs!.pos);
        Assert.Null(floor.upstairs);
    }

    [Fact]
    public void Rubble_is_the_only_way_into_the_blob_room_and_on_to_the_jackals_whatever_the_seed()
    {
        using var run = new TestRun();
        for (var seed = 0; seed < 30; seed++)
        {
            var floor = Build(seed);
            // The blob room starts at x 10, and the rubble at x 7 to 9 must stop the search before
            // it.
            Assert.DoesNotContain(ReachableColumns(floor), x => x >= floor.blobRoom.min.x);

            // The passage is one cell high at x 7 and 8 but has rubble at y 3, 4 and 5 where x is
            // 9. The seed only varies which of those three is cleared, as any one of them must
            // open the way.
            RemoveRubble(floor, Cell(7, 4), Cell(8, 4), Cell(9, 3 + seed % 3));
            // The search now reaches the room's far column, 21, and stops there because the rubble
            // at (22, 4) is still in place.
            Assert.Equal(floor.blobRoom.max.x, ReachableColumns(floor).Max());

            RemoveRubble(floor, Cell(22, 4));
            Assert.Contains(floor.downstairs!.pos.x, ReachableColumns(floor));
            // The tidy-up gave back plain ground where the downstairs hardened it, soft grass and all.
            Assert.All(floor.GetAdjacentTiles(floor.downstairs.pos).OfType<Ground>(), ground => Assert.Null(ground.grass));
            Assert.Contains(floor.grasses, grass => grass is SoftGrass);
            Assert.DoesNotContain(floor.tiles, tile => tile is HardGround);
        }
    }

    /// <summary>The columns a player starting in the port room reaches on foot, rubble in the way.</summary>
    private static IEnumerable<int> ReachableColumns(Floor floor) =>
        floor.BreadthFirstSearch(TutorialFloor.PlayerStart,
                tile => tile.BasePathfindingWeight() != 0 && tile.body is not Rubble,
                randomizeNeighborOrder: false, mooreNeighborhood: true)
            .Select(tile => tile.pos.x);

    /// <summary>
    /// The type assertion also does the cast, so a cell without rubble fails the test here and not
    /// later as a wrong reach.
    /// </summary>
    private static void RemoveRubble(Floor floor, params Vector2Int[] cells)
    {
        foreach (var cell in cells)
        {
            floor.Remove(Assert.IsType<Rubble>(floor.bodies[cell]));
        }
    }

    [Fact]
    public void The_tutorial_run_has_its_player_at_the_start_of_the_tutorial_floor_seeds_and_no_cave()
    {
        using var run = new TestRun();
        // Cleared after the setup, so the empty log checked at the end speaks only for generating
        // the tutorial.
        run.logLines.Clear();

        var model = GameModel.GenerateTutorialAndSetMain();

        Assert.Same(model, GameModel.main);
        var home = Assert.IsType<TutorialFloor>(model.home);
        Assert.Same(home, model.player!.floor);
        Assert.Equal(Cell(2, 4), model.player.pos);
        Assert.Same(home, model.currentFloor);
        Assert.Null(model.cave);
        Assert.Equal(37, model.floorSeeds.Count);
        // Model and generator must share one list object; an equal copy would fail.
        Assert.Same(model.floorSeeds, model.generator!.floorSeeds);
        Assert.Equal(0f, model.time);
        Assert.Empty(run.logLines);
    }

    [Fact]
    public void The_downstairs_refuses_while_enemies_live_and_then_ends_the_tutorial_once_at_the_next_choice()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateTutorialAndSetMain();
        var floor = (TutorialFloor)model.home!;
        var player = model.player!;
        var ended = 0;
        floor.OnTutorialEnded += () => ended++;

        // With enemies alive the player still gets onto the stairs, but no event is raised and no
        // preference is stored.
        WalkOntoTheDownstairs(model);
        Assert.Equal(0, ended);
        Assert.False(GamePreferences.current.HasKey(TutorialFloor.HasSeenPrologueKey));

        // The list is made before anything is removed, so the removal does not change the
        // collection it is reading from.
        floor.RemoveAll(floor.bodies.OfType<AIActor>().ToList());
        WalkOntoTheDownstairs(model);
        Assert.Equal(1, ended);
        // A spare turn and a third visit show that the event does not fire again: the count stays
        // at 1.
        player.SetTasks(new WaitTask(player, 1));
        model.StepUntilPlayerChoice().ToList();
        WalkOntoTheDownstairs(model);

        Assert.Equal(1, ended);
        Assert.Same(floor, player.floor);
        Assert.Equal(0, model.depth);
        // An exception recorded by the turn manager would not fail the test by itself, so it is
        // checked for here.
        Assert.Null(model.turnManager.latestException);
        // A second store opened on the same folder shows that the key reached the disk and not
        // just the store in memory.
        var stored = new PreferenceStore(Path.GetDirectoryName(GamePreferences.current.FilePath)!);
        Assert.Equal(1, stored.GetInt(TutorialFloor.HasSeenPrologueKey));
    }

    /// <summary>From the cell left of it, stepped until the player must choose again.</summary>
    private static void WalkOntoTheDownstairs(GameModel model)
    {
        var player = model.player!;
        var stairs = model.currentFloor.downstairs!.pos;
        // Starting from the left neighbour each time makes the player enter the stairs anew, even
        // if the last walk ended on them.
        model.PutActorAt(player, model.currentFloor, stairs + Vector2Int.left);
        player.SetTasks(new MoveToTargetTask(player, stairs));
        // ToList pulls the steps through to the end; its result is not needed.
        model.StepUntilPlayerChoice().ToList();
        Assert.Equal(stairs, player.pos);
    }

    [Fact]
    public void A_tutorial_run_is_never_written_and_its_save_reports_success()
    {
        using var run = new TestRun();
        // Earlier saves are deleted first, so that finding none at the end shows that the two
        // successful calls wrote none.
        Serializer.DeleteSave0();
        Serializer.DeleteCheckpoint();
        GameModel.GenerateTutorialAndSetMain();

        Assert.True(Serializer.SaveMainToFile());
        Assert.True(Serializer.SaveMainToCheckpoint());

        Assert.False(Serializer.HasSave());
    }
}
