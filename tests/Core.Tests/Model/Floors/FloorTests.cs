/*
 * Checks the floor as a whole: putting and removing entities together with the events and log
 * lines this causes, counting enemies, finding neighbours, and catching up when a floor is entered
 * again. Tests read the result from the floor's collections after the call. Where order is part of
 * the behaviour, as with neighbours or events, the whole sequence is compared. Tests about random
 * picks reseed MyRandom so that two ways of picking start from the same stream.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Model.Floors;

public class FloorTests
{
    [Fact]
    public void Putting_a_wall_on_ground_kills_the_ground_and_reports_removal_before_addition()
    {
        using var run = new TestRun("...");
        var ground = run.floor.tiles[1, 0]!;
        var events = new List<string>();
        // Subscribing after the map is built keeps its own tiles out of the list, so it records
        // just what the next Put causes.
        run.floor.OnEntityRemoved += entity => events.Add("removed " + entity.GetType().Name);
        run.floor.OnEntityAdded += entity => events.Add("added " + entity.GetType().Name);

        var wall = new Wall(new Vector2Int(1, 0));
        run.floor.Put(wall);

        Assert.True(ground.IsDead);
        Assert.DoesNotContain(ground, run.floor.entities);
        Assert.Same(wall, run.floor.tiles[1, 0]);
        Assert.Equal(new[] { "removed Ground", "added Wall" }, events);
    }

    [Fact]
    public void A_body_put_on_a_taken_cell_whose_only_free_cell_lies_behind_a_wall_lands_there()
    {
        // Cell 0 is taken and cell 1 is a wall, so the search for a free cell has to go on through
        // the wall to reach (2, 0).
        using var run = new TestRun(".#.");
        var first = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(first);
        var second = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(second);
        Assert.Equal(new Vector2Int(2, 0), second.pos);
    }

    [Fact]
    public void A_body_put_where_no_cell_is_free_fails()
    {
        using var run = new TestRun(".#");
        // This takes the single ground cell; the other one is a wall, so the next body has nowhere
        // to go.
        run.floor.Put(new TestActor(new Vector2Int(0, 0)));
        Assert.Throws<InvalidOperationException>(() => run.floor.Put(new TestActor(new Vector2Int(0, 0))));
    }

    [Fact]
    public void Removing_twice_only_logs_the_second_time()
    {
        using var run = new TestRun("...");
        var body = new Stump(new Vector2Int(0, 0));
        run.floor.Put(body);
        run.floor.Remove(body);
        // After the first removal the body has no floor, which is why the logged text contains
        // floor=null. The second call must log and return without throwing.
        run.floor.Remove(body);
        Assert.True(run.Logged(LogLevel.Error, "Removing Stump (0, 0)  floor=null from a floor it doesn't live in!"));
        Assert.Empty(run.floor.bodies);
    }

    [Fact]
    public void Only_creatures_of_exactly_the_enemy_faction_count_as_enemies_left()
    {
        using var run = new TestRun("......");
        // One of the five counts. The combined Enemy and Neutral creature fails because the
        // faction must be equal, not merely contain the flag, and the last body has the right
        // faction but is not a creature.
        run.floor.PutAll(
            new TestCreature(new Vector2Int(0, 0), Faction.Enemy),
            new TestCreature(new Vector2Int(1, 0), Faction.Ally),
            new TestCreature(new Vector2Int(2, 0), Faction.Neutral),
            new TestCreature(new Vector2Int(3, 0), Faction.Enemy | Faction.Neutral),
            new TestActor(new Vector2Int(4, 0)) { faction = Faction.Enemy });
        Assert.Equal(1, run.floor.EnemiesLeft());
    }

    [Fact]
    public void Adjacent_tiles_are_clamped_at_the_edge_and_ordered_x_outer()
    {
        using var run = new TestRun("...", "...", "...");
        // Of the nine cells around a corner, four lie on the floor. The asked cell belongs to the
        // result, so callers that want neighbours alone must skip it.
        var corner = run.floor.GetAdjacentTiles(new Vector2Int(0, 0)).Select(t => t.pos);
        Assert.Equal(new[] { new Vector2Int(0, 0), new Vector2Int(0, 1), new Vector2Int(1, 0), new Vector2Int(1, 1) }, corner);
        var middle = run.floor.GetAdjacentTiles(new Vector2Int(1, 1));
        Assert.Equal(9, middle.Count);
        Assert.Equal(new Vector2Int(0, 0), middle[0].pos);
    }

    [Fact]
    public void A_pick_from_the_block_draws_as_a_pick_from_the_list_of_its_matches_and_never_when_none_match()
    {
        // The first string is the top row, so the walls are at (0, 2) and at the centre (1, 1),
        // which leaves seven matches to pick from.
        using var run = new TestRun("#..", ".#.", "...");
        var center = new Vector2Int(1, 1);
        var free = run.floor.GetAdjacentTiles(center).Where(tile => tile.CanBeOccupied()).ToList();
        // Both ways start from the same seed. The same tile shows that they choose alike, and the
        // same following number shows that they used up equally many draws, so one can replace the
        // other without disturbing later random results.
        foreach (var seed in new[] { 1, 2, 3, 4, 5 })
        {
            MyRandom.SetSeed(seed);
            var fromList = Util.RandomPick(free);
            var nextAfterList = MyRandom.Next();
            MyRandom.SetSeed(seed);
            Assert.Same(fromList, run.floor.BlockAround(center).RandomPick(tile => tile.CanBeOccupied()));
            Assert.Equal(nextAfterList, MyRandom.Next());
        }

        MyRandom.SetSeed(9);
        var first = MyRandom.Next();
        MyRandom.SetSeed(9);
        // With no match the stream must stay untouched: the next number is still the first one
        // after seeding.
        Assert.Null(run.floor.BlockAround(center).RandomPick(_ => false));
        Assert.Equal(first, MyRandom.Next());
    }

    [Fact]
    public void Cardinal_neighbours_of_the_top_right_corner_are_down_then_left()
    {
        using var run = new TestRun("...", "...");
        // Up and right lie off the floor and are left out; the remaining two keep their order.
        var cells = run.floor.GetCardinalNeighbors(new Vector2Int(2, 1)).Select(t => t.pos);
        Assert.Equal(new[] { new Vector2Int(2, 0), new Vector2Int(1, 1) }, cells);
    }

    [Fact]
    public void A_floor_without_stairs_answers_none()
    {
        using var run = new TestRun("...");
        Assert.Null(run.floor.upstairs);
        Assert.Null(run.floor.downstairs);
    }

    [Fact]
    public void A_floor_re_entered_moves_its_creatures_on_but_not_its_plants_or_the_player()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var creature = new TestCreature(new Vector2Int(1, 0));
        var plant = new TestPlant(new Vector2Int(2, 0));
        run.floor.PutAll(creature, plant);
        // The times are read after placement, so the assertions measure what CatchUpStep adds and
        // nothing that happened earlier.
        var creatureTime = creature.timeNextAction;
        var plantTime = plant.timeNextAction;
        run.floor.lastStepTime = 5;

        // From 5 to 15 ten units pass, and the creature's next action moves by 11, one more than
        // the difference.
        run.floor.CatchUpStep(15);

        Assert.Equal(creatureTime + 11, creature.timeNextAction);
        Assert.Equal(plantTime, plant.timeNextAction);
        Assert.Equal(0, player.timeNextAction);
    }

    [Fact]
    public void Bodies_in_a_circle_are_those_strictly_inside_the_radius()
    {
        using var run = new TestRun(".....");
        var near = new TestActor(new Vector2Int(1, 0));
        var edge = new TestActor(new Vector2Int(3, 0));
        run.floor.PutAll(near, edge);
        // The edge body is exactly 3 away and stays out, since the distance has to be less than
        // the radius.
        Assert.Equal(new Body[] { near }, run.floor.BodiesInCircle(new Vector2Int(0, 0), 3));
    }
}
