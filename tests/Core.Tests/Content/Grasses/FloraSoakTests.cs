/*
 * Soaks the flora code under seeded random play: the theory method dresses a 30 by 30 cave, then
 * for up to 1000 turns lets PlayOnce act or queue a task, steps the model to the player's next
 * choice and checks the floor. Two random sources are kept apart: MyRandom is seeded before the
 * cave is dressed, while a System.Random with the same seed makes the player's choices. Engine
 * exceptions are read from the turn manager after each turn, and logged errors are gathered once
 * at the end.
 */
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Grasses;

/// <summary>
/// Caves dressed with every grass and plant routine, one room each, played by a player who walks, fights,
/// pops, cuts, harvests and uses what it finds at random.
/// </summary>
public class FloraSoakTests
{
    private const int Turns = 1000;
    private const int Size = 30;
    private const int RoomSize = 6;

    private static readonly string[] Routines =
    {
        "AddSoftGrass", "AddGoldGrass", "FillWithFerns", "AddBladegrass", "AddViolets", "AddGuardleaf4x", "AddPoisonmoss",
        "AddNecroroot", "AddSpore", "AddVibrantIvy", "AddAgave", "AddRedcaps", "AddTunnelroot", "AddWebs", "AddBrambles",
        "AddEveningBells", "AddHangingVines", "AddMushroom", "AddDeathbloom", "ThreeAstoriasInCorner", "MatureBerryBush",
        "MatureWildWood", "MatureThornleaf", "MatureWeirdwood", "MatureKingshroom", "MatureFrizzlefen", "MatureChangErsWillow",
        "MatureStoutShrub", "MatureBroodpuff", "JackalPile", "AddSpiders",
    };

    /// <summary>
    /// Eight fixed seeds, from 5 (n = 0) and 7924 (n = 1) up to 55438 (n = 7), so a failing case
    /// can be run again by its number.
    /// </summary>
    public static TheoryData<int> Seeds => new(Enumerable.Range(0, 8).Select(n => n * 7919 + 5));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_play_among_every_grass_and_plant_breaks_no_rule(int seed)
    {
        using var run = new TestRun("....");
        MyRandom.SetSeed(seed);
        // Dressing comes after SetSeed because the routines draw from MyRandom; the other way
        // round the layout would not follow from the seed.
        var cave = DressedCave(run.model);
        Assert.True(cave.grasses.Count() > 50);
        // The list holds nine Mature routines and runs twice, so nine plants is half of the
        // eighteen tries. Without this floor and the one on grasses, a cave left nearly bare would
        // pass the soak without testing much.
        Assert.True(cave.bodies.OfType<Plant>().Count() >= 9);
        var player = new Player(new Vector2Int(1, 1));
        run.model.player = player;
        player.baseMaxHp = 1000;
        cave.Put(player);
        var choices = new System.Random(seed);

        for (var turn = 0; turn < Turns && !player.IsDead; turn++)
        {
            // Health is refilled before each action, so only damage taken within a single turn can
            // kill the player and end the loop early.
            player.hp = player.maxHp;
            player.water = 200;
            TryAct(() => PlayOnce(player, choices));
            var before = run.model.time;
            // ToList walks the sequence to its end; the elements are thrown away and only the
            // turns played on the way matter.
            run.model.StepUntilPlayerChoice().ToList();

            Assert.True(run.model.turnManager.latestException == null, run.model.turnManager.latestException?.ToString());
            // Equal times are allowed, because a refused action, or a pop, cut or harvest, leaves
            // PlayOnce without having set a task.
            Assert.True(run.model.time >= before);
            AssertFloorIsSound(cave);
        }
        // AddMushroom logs an error when a room offers it no place, which is an accepted outcome
        // here, so messages about mushrooms are left out.
        var errors = run.logLines.Where(line => line.level == LogLevel.Error && !line.message.Contains("mushrooms")).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors.Take(5).Select(line => line.message)));
    }

    /// <summary>A walled cave of 4x4 rooms; each routine dresses the room its turn comes to, two rounds over.</summary>
    private static Floor DressedCave(GameModel model)
    {
        // Inner walls stand at x = 7, 14, 21 and 28, with openings where y % 3 is 1. There are no
        // inner walls along y, so rooms in one column are open to each other.
        var rows = Enumerable.Range(0, Size).Select(y => new string(Enumerable.Range(0, Size)
            .Select(x => x == 0 || y == 0 || x == Size - 1 || y == Size - 1 || (x % 7 == 0 && y % 3 != 1) ? '#' : (x + y) % 11 == 0 ? ',' : '.')
            .ToArray())).ToArray();
        var cave = TextMap.Build(5, rows);
        model.cave = cave;
        model.depth = 5;
        cave.root = new Room(cave);
        // Index i gives column i % 4 and row i / 4, seven cells apart. Room 6 is column 2, row 1,
        // and runs from (15, 8) to (20, 13), which leaves the wall columns between rooms.
        var rooms = Enumerable.Range(0, 16).Select(i => new Room(
            new Vector2Int(1 + i % 4 * 7, 1 + i / 4 * 7),
            new Vector2Int(Math.Min(RoomSize + i % 4 * 7, Size - 2), Math.Min(RoomSize + i / 4 * 7, Size - 2)))).ToList();
        var index = 0;
        foreach (var name in Routines.Concat(Routines))
        {
            // The 62 calls wrap round 16 rooms, so a room gets three or four routines on top of
            // each other. The second round is shifted: AddSoftGrass dresses room 0 first and room
            // 15 later.
            EncounterRegistry.Get(name)(cave, rooms[index++ % rooms.Count]);
        }
        return cave;
    }

    private static void PlayOnce(Player player, System.Random choices)
    {
        var floor = player.floor!;
        // One roll in ten picks each special action. A roll of 4 or more, or a case whose guard
        // fails, drops through to fighting, moving or waiting below.
        switch (choices.Next(10))
        {
            case 0 when player.grass is Redcap redcap:
                redcap.Pop(player);
                return;
            case 1 when player.grass is Fern fern:
                fern.CutSelfAndAdjacent(player);
                return;
            // Plants without harvest options are passed over, so the index drawn next always has
            // at least one option to point at.
            case 2 when floor.AdjacentBodies(player.pos).OfType<Plant>().FirstOrDefault(p => p.stage.harvestOptions.Count > 0) is { } plant:
                plant.Harvest(choices.Next(plant.stage.harvestOptions.Count));
                return;
            case 3 when player.inventory.ItemsNonNull().ToList() is { Count: > 0 } held:
                UseOne(player, held[choices.Next(held.Count)]);
                // Unlike the cases above this one goes on to choose a task, unless the item
                // refuses and the exception leaves the method.
                break;
        }
        var foes = floor.AdjacentActors(player.pos).Where(actor => actor != player).ToList();
        if (foes.Count > 0 && choices.Next(3) == 0)
        {
            player.task = new AttackTask(player, foes[choices.Next(foes.Count)]);
            return;
        }
        var steps = floor.GetAdjacentTiles(player.pos).Where(tile => tile.CanBeOccupied()).ToList();
        // With a free neighbour the player moves three times in four; otherwise, or when boxed in,
        // it waits one turn.
        player.task = steps.Count > 0 && choices.Next(4) != 0
            ? new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos)
            : new WaitTask(player, 1);
    }

    private static void UseOne(Player player, Item item)
    {
        // The first matching case wins, so an item both edible and usable is eaten; an item that
        // fits no case is left alone.
        switch (item)
        {
            case IEdible edible:
                edible.Eat(player);
                break;
            case IUsable usable:
                usable.Use(player);
                break;
            case EquippableItem equippable:
                equippable.Equip(player);
                break;
        }
    }

    /// <summary>A refusal is the rules saying no, not a fault.</summary>
    private static void TryAct(Action act)
    {
        try
        {
            act();
        }
        catch (CannotPerformActionException)
        {
        }
    }

    /// <summary>
    /// Add returns false for a cell already seen, which catches two bodies sharing a position. The
    /// steppable list is compared with a fresh count over the entities, so an entry left behind or
    /// missed shows up as a difference.
    /// </summary>
    private static void AssertFloorIsSound(Floor floor)
    {
        var cells = new HashSet<Vector2Int>();
        foreach (var body in floor.bodies)
        {
            Assert.True(cells.Add(body.pos), $"two bodies on {body.pos}");
            Assert.Same(floor, body.floor);
            Assert.False(body.IsDead);
        }
        Assert.Equal(floor.entities.OfType<ISteppable>().Count(), floor.steppableEntities.Count);
        Assert.All(floor.grasses, grass => Assert.False(grass.IsDead));
        Assert.All(floor.triggers, trigger => Assert.False(trigger.IsDead));
    }
}
