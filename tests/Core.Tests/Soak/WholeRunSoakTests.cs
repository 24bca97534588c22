using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Soak;

/// <summary>
/// Whole runs: every depth from 1 to 36 generated in order by the run's own generator, so the bags carry their
/// discounts from floor to floor as in play, and each floor played by a player who picks random legal tasks.
/// </summary>
public class WholeRunSoakTests
{
    private const int Turns = 150;
    private const int DeepestDepth = 36;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 20).Select(n => n * 7919 + 101));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Every_depth_of_a_run_takes_random_turns_and_keeps_its_rules(int seed)
    {
        using var run = new TestRun();
        var model = StartRun(seed);
        var choices = new System.Random(seed);
        for (var depth = 1; depth <= DeepestDepth; depth++)
        {
            model.PutPlayerAt(depth);
            var floor = model.currentFloor;
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                var player = model.player!;
                player.hp = player.maxHp;
                var timeBefore = model.time;
                player.task = RandomLegalTask(player, choices);
                model.StepUntilPlayerChoice().ToList();

                var where = $"seed {seed}, depth {depth}, turn {turn}";
                Assert.True(model.turnManager.latestException == null, where + ": " + model.turnManager.latestException);
                Assert.True(model.time >= timeBefore, where + ": the clock went back");
                AssertFloorIsSound(floor, where);
            }
        }
        var skipped = run.logLines.Where(line => line.message.Contains("is not built yet")).Select(line => line.message).Distinct();
        Assert.Empty(skipped);
        // The one error line a routine writes by design, when a reward room has no wall-side ground.
        var errors = run.logLines.Where(line => line.level == LogLevel.Error && !line.message.Contains("mushrooms")).Select(line => line.message);
        Assert.Empty(errors.Take(5));
    }

    /// <summary>A new game's run without its first steps: home, the first cave, and a player too tough to die.</summary>
    private static GameModel StartRun(int seed)
    {
        var model = new GameModel { seed = seed };
        GameModel.main = model;
        MyRandom.SetSeed(seed);
        model.floorSeeds = Enumerable.Range(0, 37).Select(_ => MyRandom.Next()).ToList();
        model.generator = new FloorGenerator(model.floorSeeds);
        model.home = model.generator.generateCaveFloor(0);
        model.cave = model.generator.generateCaveFloor(1);
        model.player = new Player(new Vector2Int(2, model.home.height / 2));
        model.home.Put(model.player);
        model.player.baseMaxHp = 1000;
        return model;
    }

    /// <summary>A wait, a step that keeps off the stairs, a blow at a neighbouring actor, or clearing a fungal wall.</summary>
    private static ActorTask RandomLegalTask(Player player, System.Random choices)
    {
        var floor = player.floor!;
        var foes = floor.AdjacentActors(player.pos).Where(actor => actor != player).ToList();
        if (foes.Count > 0 && choices.Next(3) == 0)
        {
            return new AttackTask(player, foes[choices.Next(foes.Count)]);
        }
        var fungus = floor.GetCardinalNeighbors(player.pos).OfType<FungalWall>().ToList();
        if (fungus.Count > 0 && choices.Next(4) == 0)
        {
            return new GenericTask(player, fungus[choices.Next(fungus.Count)].Clear);
        }
        var steps = floor.GetAdjacentTiles(player.pos)
            .Where(tile => tile.CanBeOccupied() && tile is not Upstairs && tile is not Downstairs)
            .ToList();
        return steps.Count > 0 && choices.Next(4) != 0
            ? new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos)
            : new WaitTask(player, 1);
    }

    private static void AssertFloorIsSound(Floor floor, string where)
    {
        var cells = new HashSet<Vector2Int>();
        foreach (var body in floor.bodies)
        {
            Assert.True(cells.Add(body.pos), $"{where}: two bodies on {body.pos}");
            Assert.True(body.hp >= 0, $"{where}: {body} has negative hit points");
            Assert.False(body.IsDead, $"{where}: {body} is dead but still on the floor");
            Assert.Same(body, floor.bodies[body.pos]);
        }
    }
}
