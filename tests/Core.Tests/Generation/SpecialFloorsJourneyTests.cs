/*
 * Plays through one run from the home floor to depth 36, back home, and down again. StartRun
 * builds the model with a chosen seed, the loop then takes the stairs floor by floor, and after
 * each arrival the turns run until the player must choose. The floors seen and the save lines
 * logged are counted at the end, so a floor built twice or a save left out shows there.
 */
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Generation;

/// <summary>A whole run walked by its stairs, headless: the player is put on each downstairs in turn.</summary>
public class SpecialFloorsJourneyTests
{
    private static readonly int[] BossDepths = [12, 23, 36];

    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    [InlineData(-77)]
    public void A_run_goes_down_from_home_to_the_end_floor_and_home_again_building_every_floor_on_the_way(int seed)
    {
        using var run = new TestRun();
        var model = StartRun(seed);
        var player = model.player!;
        // Depths 0 and 1 are built by StartRun. The first descent therefore arrives on a listed
        // floor, and the remaining 35 bring the count to 37.
        var built = new List<Floor> { model.home!, model.cave! };

        for (var depth = 0; depth < 36; depth++)
        {
            Assert.Equal(depth, model.currentFloor.depth);
            model.currentFloor.PlayerGoDownstairs();

            var arrived = player.floor!;
            Assert.Equal(depth + 1, arrived.depth);
            Assert.Same(model.cave, arrived);
            Assert.Equal(BossDepths.Contains(arrived.depth), arrived is BossFloor);
            // Arriving from above puts the player beside the upstairs, on its landing, and not on
            // the stairs.
            Assert.Equal(arrived.upstairs!.landing, player.pos);
            StepToThePlayersChoice(model, $"seed {seed}, depth {arrived.depth}");
            if (!built.Contains(arrived))
            {
                built.Add(arrived);
            }
        }
        Assert.Equal(37, built.Count);

        var endFloor = model.currentFloor;
        endFloor.upstairs!.TryGoHome();
        Assert.Same(model.home, player.floor);
        // One cell left of the home floor's downstairs, and not the cell where the run began.
        Assert.Equal(new Vector2Int(15, 7), player.pos);
        StepToThePlayersChoice(model, $"seed {seed}, home");

        // From home the stairs lead back to the cave last visited, here the end floor, and not to
        // depth 1.
        model.home!.PlayerGoDownstairs();
        Assert.Same(endFloor, player.floor);
        // One save per change of floor: 36 descents, the way home and the way back down.
        Assert.Equal(38, run.logLines.Count(line => line.message == "Saved " + Serializer.CHECKPOINT_PATH));
    }

    /// <summary>As a new game builds it, but from a seed of the test's choosing.</summary>
    private static GameModel StartRun(int seed)
    {
        var model = new GameModel { seed = seed };
        GameModel.main = model;
        MyRandom.SetSeed(seed);
        // Has to follow the seeding directly, so that the seed fixes the whole list: 37 numbers
        // for depths 0 to 36.
        model.floorSeeds = Enumerable.Range(0, 37).Select(_ => MyRandom.Next()).ToList();
        model.generator = new FloorGenerator(model.floorSeeds);
        model.home = model.generator.generateCaveFloor(0);
        model.cave = model.generator.generateCaveFloor(1);
        model.player = new Player(new Vector2Int(2, model.home.height / 2));
        model.home.Put(model.player);
        // Creatures get a turn on every floor; the walk is about the floors, not the fights.
        model.player.baseMaxHp = 10_000;
        model.player.hp = 10_000;
        return model;
    }

    private static void StepToThePlayersChoice(GameModel model, string where)
    {
        // ToList runs the sequence of steps through to its end; its items are not needed.
        model.StepUntilPlayerChoice().ToList();
        // The turn manager keeps the last exception for reading, so a failed turn is looked for
        // here and reported with its seed and depth.
        Assert.True(model.turnManager.latestException == null, where + ": " + model.turnManager.latestException);
        Assert.False(model.player!.IsDead, where);
    }
}
