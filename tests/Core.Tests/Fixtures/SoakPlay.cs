using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Fixtures;

/// <summary>What the soaks share: a generated run, a player who picks random legal tasks, and the rules a floor must keep.</summary>
public static class SoakPlay
{
    private const int DepthCount = 37;

    /// <summary>A new game's run from a pinned seed, without its first steps, the player too tough to die.</summary>
    public static GameModel StartRun(int seed, int firstCaveDepth = 1)
    {
        var model = new GameModel { seed = seed };
        GameModel.main = model;
        MyRandom.SetSeed(seed);
        model.floorSeeds = Enumerable.Range(0, DepthCount).Select(_ => MyRandom.Next()).ToList();
        model.generator = new FloorGenerator(model.floorSeeds);
        model.home = model.generator.generateCaveFloor(0, model.KeepFailure);
        model.cave = model.generator.generateCaveFloor(firstCaveDepth, model.KeepFailure);
        model.player = new Player(new Vector2Int(2, model.home.height / 2));
        model.home.Put(model.player);
        model.player.baseMaxHp = 1000;
        return model;
    }

    /// <summary>The run with the player arrived on the cave of that depth.</summary>
    public static GameModel StartRunAt(int seed, int depth)
    {
        var model = StartRun(seed, depth);
        model.PutPlayerAt(depth);
        return model;
    }

    /// <summary>Heals the player, gives it random legal tasks and steps to its next choice.</summary>
    public static void PlayOneTurn(GameModel model, System.Random choices)
    {
        var player = model.player!;
        player.hp = player.maxHp;
        player.SetTasks(RandomLegalTasks(player, choices));
        model.StepUntilPlayerChoice().ToList();
    }

    /// <summary>
    /// A blow at a neighbouring actor, stepping into a fungal wall (the player's choice of it: up to it, then clear it),
    /// a step that keeps off the stairs, or a wait.
    /// </summary>
    public static ActorTask[] RandomLegalTasks(Player player, System.Random choices)
    {
        var floor = player.floor!;
        var foes = floor.AdjacentActors(player.pos).Where(actor => actor != player).ToList();
        if (foes.Count > 0 && choices.Next(3) == 0)
        {
            return [new AttackTask(player, foes[choices.Next(foes.Count)])];
        }
        var fungus = floor.GetCardinalNeighbors(player.pos).OfType<FungalWall>().ToList();
        if (fungus.Count > 0 && choices.Next(4) == 0 && fungus[choices.Next(fungus.Count)].WalkUpAndClear(player) is { } clearing)
        {
            return clearing;
        }
        var steps = floor.GetAdjacentTiles(player.pos)
            .Where(tile => tile.CanBeOccupied() && tile is not Staircase)
            .ToList();
        return steps.Count > 0 && choices.Next(4) != 0
            ? [new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos)]
            : [new WaitTask(player, 1)];
    }

    /// <summary>One living body per cell, in bounds and indexed; nobody acts in the past; the floor's lists agree.</summary>
    public static void AssertFloorIsSound(GameModel model, Floor floor, string where)
    {
        var cells = new HashSet<Vector2Int>();
        foreach (var body in floor.bodies)
        {
            Assert.True(cells.Add(body.pos), $"{where}: two bodies on {body.pos}");
            Assert.True(floor.InBounds(body.pos), $"{where}: {body} is off the floor");
            Assert.True(body.hp >= 0, $"{where}: {body} has negative hit points");
            Assert.False(body.IsDead, $"{where}: {body} is dead but still on the floor");
            Assert.Same(floor, body.floor);
            Assert.Same(body, floor.bodies[body.pos]);
            if (body is Actor actor && actor != model.player)
            {
                Assert.True(actor.timeNextAction >= model.time, $"{where}: {actor} acts in the past");
            }
        }
        Assert.Equal(floor.entities.OfType<ISteppable>().Count(), floor.steppableEntities.Count);
        Assert.All(floor.grasses, grass => Assert.Same(floor, grass.floor));
    }
}
