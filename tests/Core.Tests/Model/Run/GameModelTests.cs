/*
 * Exercises the run model's event queue, its list of entities in play, its floor changes and the
 * end of a run. The queue, list and game-over tests act on the small model inside a TestRun. The
 * two floor-change tests generate a whole new game and follow its player between depths, with a
 * TestRun held around them until the test ends.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Run;

public class GameModelTests
{
    [Fact]
    public void Draining_runs_each_generation_after_the_one_before()
    {
        using var run = new TestRun();
        var order = new List<string>();
        run.model.EnqueueEvent(() =>
        {
            order.Add("first");
            run.model.EnqueueEvent(() => order.Add("queued by first"));
        });
        // Queued before the drain starts, so it shares a generation with the first callback; what
        // the first one queues while running waits for the next generation.
        run.model.EnqueueEvent(() => order.Add("second"));
        run.Drain();
        Assert.Equal(new[] { "first", "second", "queued by first" }, order);
    }

    [Fact]
    public void A_callback_that_always_requeues_stops_after_32_generations_leaving_one_queued()
    {
        using var run = new TestRun();
        var generations = 0;
        void Again()
        {
            generations++;
            run.model.EnqueueEvent(Again);
        }
        run.model.EnqueueEvent(Again);
        var error = Assert.Throws<InvalidOperationException>(run.Drain);
        Assert.Equal("Reached max event queue generations!", error.Message);
        // The 32nd run queues its successor before the limit throws, which is the one event still
        // counted below.
        Assert.Equal(32, generations);
        Assert.Equal(1, run.model.queuedEventCount);
    }

    [Fact]
    public void Home_plants_are_listed_before_the_floors_steppables_and_twice_at_home()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var plant = new TestPlant(new Vector2Int(2, 0));
        run.floor.Put(plant);
        // The floor here is the home floor, so the plant comes once from the home plants and once
        // more, after the player, from the floor's own steppables.
        Assert.Equal(new ISteppable[] { plant, player, plant }, run.model.GetAllEntitiesInPlay());
    }

    [Fact]
    public void Going_down_from_home_returns_to_the_kept_cave_and_deeper_replaces_it()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        var firstCave = model.cave!;
        model.PutPlayerAt(1);
        Assert.Same(firstCave, model.player!.floor);
        // The player arrives by the stairs that face the depth just left: the upstairs landing
        // when going down, the downstairs landing when coming home.
        Assert.Equal(firstCave.upstairs!.landing, model.player.pos);

        model.PutPlayerAt(0);
        Assert.Same(model.home, model.player.floor);
        Assert.Equal(model.home!.downstairs!.landing, model.player.pos);
        // Identity is compared afterwards because a newly generated cave would also have depth 1.
        model.home.PlayerGoDownstairs();
        Assert.Same(firstCave, model.player.floor);

        firstCave.PlayerGoDownstairs();
        Assert.Equal(2, model.cave!.depth);
        Assert.Same(model.cave, model.player.floor);
    }

    [Fact]
    public void A_deeper_floor_that_failed_to_build_once_is_kept_for_the_depth_popup_and_the_retry_is_entered()
    {
        using var run = new TestRun();
        var model = GameModel.GenerateNewGameAndSetMain();
        var recipe = model.generator!.floorGenerators[2];
        var attempts = 0;
        // The original routine is read into a local first, as the replacement overwrites its slot.
        // The first call sees attempts at 0 and throws; the second sees 1 and builds the floor.
        model.generator.floorGenerators[2] = () => attempts++ == 0 ? throw new InvalidOperationException("no room for the stairs") : recipe();

        model.cave!.PlayerGoDownstairs();

        // The failure is recorded here instead of reaching the caller, and it stays recorded after
        // the retry succeeds.
        Assert.Equal("no room for the stairs", model.turnManager.latestException?.Message);
        Assert.Equal(2, model.player!.floor!.depth);
    }

    [Fact]
    public void A_player_killed_by_a_creature_ends_the_run_with_its_name_and_the_play_log_grows()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        PlayStats? ended = null;
        run.model.OnGameOver = stats => ended = stats;
        run.model.time = 12.5f;
        player.TakeDamage(20, new TestCreature(new Vector2Int(2, 0)));
        Assert.Equal("Test Creature", ended?.killedBy);
        Assert.False(ended!.won);
        Assert.Equal(12.5f, ended.timeTaken);
        // Holds only if the log was empty at the start and the death was logged exactly once.
        Assert.Single(PlayLog.Load().stats);
    }
}
