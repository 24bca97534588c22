using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Creatures;

/// <summary>Generated caves of the first twelve depths, played by a player who picks random legal tasks.</summary>
public class CreatureSoakTests
{
    private const int Turns = 1000;
    // A reward floor holds no creatures, and the boss floor only its boss.
    private const int RewardDepth = 8;
    private const int BossDepth = 12;

    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 20).Select(n => n * 104729 + 17));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_thousand_random_turns_on_each_of_the_first_twelve_depths_break_no_rule(int seed)
    {
        using var run = new TestRun();
        for (var depth = 1; depth <= 12; depth++)
        {
            var model = StartRunAt(seed, depth);
            var choices = new System.Random(seed + depth);
            var floor = model.currentFloor;
            var creaturesAtStart = floor.bodies.OfType<AIActor>().Count();
            for (var turn = 0; turn < Turns && model.currentFloor == floor; turn++)
            {
                var player = model.player!;
                player.hp = player.maxHp;
                var timeBefore = model.time;
                player.task = RandomLegalTask(player, choices);
                model.StepUntilPlayerChoice().ToList();

                Assert.True(model.turnManager.latestException == null, model.turnManager.latestException?.ToString());
                Assert.True(model.time >= timeBefore);
                AssertFloorIsSound(model, floor);
            }
            var errors = run.logLines.Where(line => line.level == LogLevel.Error).Select(line => line.message).ToList();
            Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5)));
            Assert.True(creaturesAtStart > 0 || depth is RewardDepth or BossDepth, $"depth {depth} of seed {seed} has no creatures");
        }
    }

    /// <summary>The run as a new game would have it, with the player arrived on the cave of that depth.</summary>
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

    /// <summary>A wait, a step to a free neighbouring cell that is not a stair, or a blow at a neighbouring creature.</summary>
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
        if (steps.Count > 0 && choices.Next(4) != 0)
        {
            return new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos);
        }
        return new WaitTask(player, 1);
    }

    private static void AssertFloorIsSound(GameModel model, Floor floor)
    {
        var cells = new HashSet<Vector2Int>();
        foreach (var body in floor.bodies)
        {
            Assert.True(cells.Add(body.pos), $"two bodies on {body.pos}");
            Assert.True(floor.InBounds(body.pos));
            Assert.Same(floor, body.floor);
            Assert.False(body.IsDead);
            Assert.Same(body, floor.bodies[body.pos]);
            if (body is Actor actor && actor != model.player)
            {
                Assert.True(actor.timeNextAction >= model.time, $"{actor} acts in the past");
            }
        }
        Assert.Equal(floor.entities.OfType<ISteppable>().Count(), floor.steppableEntities.Count);
        Assert.All(floor.grasses, grass => Assert.Same(floor, grass.floor));
    }
}
