using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Grasses;

/// <summary>Generated caves of every depth, with the grasses and plants their bags draw, played at random for a while.</summary>
public class GeneratedFloraSoakTests
{
    private const int Turns = 300;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 4).Select(n => n * 65537 + 3));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_on_every_generated_depth_breaks_no_rule(int seed)
    {
        using var run = new TestRun();
        var grasses = 0;
        var plants = 0;
        for (var depth = 1; depth <= 35; depth++)
        {
            var model = StartRunAt(seed, depth);
            var floor = model.currentFloor;
            grasses += floor.grasses.Count();
            plants += floor.bodies.OfType<Plant>().Count();
            var choices = new System.Random(seed + depth);
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                var player = model.player!;
                player.hp = player.maxHp;
                player.task = RandomLegalTask(player, choices);
                model.StepUntilPlayerChoice().ToList();
                Assert.True(model.turnManager.latestException == null, $"depth {depth}: {model.turnManager.latestException}");
            }
        }
        var errors = run.logLines.Where(line => line.level == LogLevel.Error && !line.message.Contains("mushrooms")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5).Select(line => line.message)));
        Assert.True(grasses > 0 && plants > 0, $"{grasses} grasses and {plants} plants over all depths");
    }

    private static GameModel StartRunAt(int seed, int depth)
    {
        var model = new GameModel { seed = seed };
        GameModel.main = model;
        MyRandom.SetSeed(seed);
        model.floorSeeds = Enumerable.Range(0, 37).Select(_ => MyRandom.Next()).ToList();
        model.generator = new FloorGenerator(model.floorSeeds);
        model.home = model.generator.generateCaveFloor(0);
        model.cave = model.generator.generateCaveFloor(depth);
        model.player = new Player(new Vector2Int(2, model.home.height / 2));
        model.home.Put(model.player);
        model.PutPlayerAt(depth);
        model.player.baseMaxHp = 1000;
        return model;
    }

    private static ActorTask RandomLegalTask(Player player, System.Random choices)
    {
        var floor = player.floor!;
        var foes = floor.AdjacentActors(player.pos).Where(actor => actor != player).ToList();
        if (foes.Count > 0 && choices.Next(3) == 0)
        {
            return new AttackTask(player, foes[choices.Next(foes.Count)]);
        }
        var steps = floor.GetAdjacentTiles(player.pos)
            .Where(tile => tile.CanBeOccupied() && tile is not Upstairs && tile is not Downstairs)
            .ToList();
        return steps.Count > 0 && choices.Next(4) != 0
            ? new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos)
            : new WaitTask(player, 1);
    }
}
