/*
 * Checks how a boombug rests and walks, how its corpse blasts or is defused, and how that corpse
 * works as a stackable item to throw. The tests build a small floor from text rows in a TestRun,
 * place bodies with On(run), then let time pass through StepToChoice or PassTurns, or call Step
 * and Drain by hand. Drain matters because drops and chained blasts settle there, so it comes
 * before the assertions about them. Blasts are counted through OnExploded, which has to be
 * subscribed before the corpse acts.
 */
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class BoombugTests
{
    [Fact]
    public void A_boombug_killed_by_the_player_leaves_a_corpse_that_blasts_everything_around_a_time_unit_later()
    {
        using var run = new TestRun("....", "....", "....");
        var player = run.AddPlayer(0, 1);
        // Three grasses probe what the blast destroys: one under the sleeper at (2,2), one in the
        // open at (2,0) and one under the boombug itself at (1,1). The one under the sleeper is
        // expected to survive, the other two to die.
        var jackalGrass = new TestGrass(new Vector2Int(2, 2)).On(run);
        var freeGrass = new TestGrass(new Vector2Int(2, 0)).On(run);
        var ownGrass = new TestGrass(new Vector2Int(1, 1)).On(run);
        var sleeper = new TestCreature(new Vector2Int(2, 2)).On(run);
        sleeper.task = new SleepTask(sleeper, null, true);
        var boombug = new Boombug(new Vector2Int(1, 1)).On(run);

        player.task = new AttackTask(player, boombug);
        run.StepToChoice();
        var corpse = Assert.IsType<BoombugCorpse>(run.floor.bodies[new Vector2Int(1, 1)]);
        Assert.IsType<ExplodeTask>(corpse.task);
        // The kill happens at time 0 and the corpse is first due at time 1, which leaves a gap to
        // attach the handler below before the blast.
        Assert.Equal((0f, 1f), (corpse.timeCreated, corpse.timeNextAction));
        var blasts = 0;
        corpse.OnExploded += () => blasts++;

        run.PassTurns(1);

        Assert.Equal(1, blasts);
        Assert.True(corpse.IsDead);
        // A corpse hits for exactly 3, which takes the player from 12 to 9.
        Assert.Equal(9, player.hp);
        Assert.Equal(2, sleeper.hp);
        Assert.True(freeGrass.IsDead && ownGrass.IsDead);
        Assert.False(jackalGrass.IsDead);
        Assert.Empty(run.floor.items);
    }

    [Fact]
    public void Corpses_side_by_side_go_off_one_drain_generation_apart_and_drop_nothing()
    {
        using var run = new TestRun(".....");
        var first = new BoombugCorpse(new Vector2Int(1, 0)).On(run);
        var second = new BoombugCorpse(new Vector2Int(2, 0)).On(run);
        var third = new BoombugCorpse(new Vector2Int(3, 0)).On(run);
        var order = new List<string>();
        first.OnExploded += () => order.Add("first");
        second.OnExploded += () => order.Add("second");
        third.OnExploded += () => order.Add("third");

        // Stepping the first corpse runs its own blast, but its neighbour reacts when the queue is
        // drained. The third stands two cells from the first and is reached through the second, so
        // the order proves a chain and not one wide blast.
        first.Step();
        Assert.Equal(new[] { "first" }, order);
        Assert.False(second.exploded);
        run.Drain();

        Assert.Equal(new[] { "first", "second", "third" }, order);
        Assert.True(second.IsDead && third.IsDead);
        // The hp is still 1 although the corpse is dead: it ended by going off, not by losing hp,
        // and that way of dying drops no item.
        Assert.Equal(1, second.hp);
        Assert.Empty(run.floor.items);
        // A second call on a spent corpse raises no event, so the count stays at 3.
        first.Explode();
        Assert.Equal(3, order.Count);
    }

    [Fact]
    public void A_corpse_killed_before_it_goes_off_is_defused_into_an_item()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var corpse = new BoombugCorpse(new Vector2Int(1, 0)).On(run);
        var blasts = 0;
        corpse.OnExploded += () => blasts++;

        player.Attack(corpse);
        run.Drain();

        Assert.Equal(0, blasts);
        var dropped = Assert.IsType<ItemBoombugCorpse>(run.floor.items[new Vector2Int(1, 0)]?.item);
        Assert.Equal(1, dropped.stacks);
        Assert.Equal(12, player.hp);
    }

    [Fact]
    public void A_thrown_corpse_lands_only_on_a_visible_free_cell_in_range_and_goes_off_a_time_unit_later()
    {
        using var run = new TestRun(".....#....");
        var player = run.AddPlayer(0, 0);
        new TestCreature(new Vector2Int(2, 0)).On(run);
        var corpses = new ItemBoombugCorpse(2);
        player.inventory.AddItem(corpses, null);
        ITargetedAction<Tile> throwing = corpses;

        Assert.Equal("Throw", throwing.TargettedActionName);
        // Of the ten cells three remain: 0 holds the player, 2 holds a creature, 5 is wall, and 6
        // to 9 lie behind that wall.
        Assert.Equal(new[] { 1, 3, 4 }, throwing.Targets(player).Select(tile => tile.pos.x));
        throwing.PerformTargettedAction(player, run.floor.tiles[4, 0]!);
        Assert.Equal("Throw", player.task!.Name);
        run.StepToChoice();

        var planted = Assert.IsType<BoombugCorpse>(run.floor.bodies[new Vector2Int(4, 0)]);
        Assert.Equal(1, corpses.stacks);
        Assert.Equal(1f, run.model.time);
        // The clock already stands at 1, the moment the corpse is due, yet StepToChoice returns at
        // the player's choice before the blast.
        Assert.Equal(1f, planted.timeNextAction);
        Assert.False(planted.exploded);
    }

    [Fact]
    public void Eight_corpse_items_picked_up_end_as_seven_and_one()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        for (var item = 0; item < 8; item++)
        {
            player.inventory.AddItem(new ItemBoombugCorpse(1), null);
        }
        // The first seven single items merge into one stack and the eighth opens another, so a
        // stack is full at 7.
        Assert.Equal(new[] { 7, 1 }, player.inventory.ItemsNonNull().Cast<IStackable>().Select(item => item.stacks));
    }

    [Fact]
    public void It_rests_one_to_four_slow_turns_or_walks_to_a_free_cell_within_five()
    {
        using var run = new TestRun("...........", "...........", "...........");
        var boombug = new Boombug(new Vector2Int(5, 1)).On(run).Awake();
        var rests = new HashSet<int>();
        var walks = 0;
        // The tasks are asked for but not run, so the boombug stays at (5,1) and the 200 answers
        // come from the same situation. The fixed seed makes them repeatable.
        MyRandom.SetSeed(7);
        for (var decision = 0; decision < 200; decision++)
        {
            switch (boombug.GetNextTask())
            {
                case WaitTask wait:
                    rests.Add(wait.Turns);
                    break;
                case MoveToTargetTask walk:
                    Assert.True(boombug.DistanceTo(walk.target) < 5);
                    Assert.NotEqual(boombug.pos, walk.target);
                    walks++;
                    break;
            }
        }
        Assert.Equal(new[] { 1, 2, 3, 4 }, rests.Order());
        // The band is centred on 100 of 200 decisions, so walking and resting must come up about
        // equally often.
        Assert.InRange(walks, 60, 140);
    }
}
