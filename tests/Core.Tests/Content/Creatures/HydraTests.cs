/*
 * Checks a stationary heart that grows biting heads near its prey, the heads themselves, and the
 * pearl item. Placement of heads involves chance, so the tests that expect a particular neighbour
 * repeat over several seeds. Growth is driven either through the heart's turns, which include
 * waiting and announcing, or by calling SpawnHydraHead directly to skip that rhythm. The heart
 * tracks its heads in heart.heads, and a killed head can stay in that list until the heart next
 * decides.
 */
using Cavebloom.Core.Content.Creatures.Hydras;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class HydraTests
{
    /// <summary>
    /// The rows run from y = 8 down to y = 0, which puts the lone wall at (5, 5), diagonally next
    /// to the heart at (4, 4). It blocks some lines of sight, so the visibility checks have
    /// something to rule out.
    /// </summary>
    private static readonly string[] Cave =
    [
        ".........",
        ".........",
        ".........",
        ".....#...",
        ".........",
        ".........",
        ".........",
        ".........",
        ".........",
    ];

    [Fact]
    public void The_heart_grows_a_head_every_fourth_action_beside_the_player_on_a_cell_it_can_see()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            using var run = new TestRun(Cave);
            MyRandom.SetSeed(seed);
            var player = run.AddPlayer(6, 4);
            var heart = new HydraHeart(new Vector2Int(4, 4)).On(run).Awake();

            var headsAfterEachAction = new List<int>();
            for (var action = 0; action < 8; action++)
            {
                heart.StepAndDrain(run);
                headsAfterEachAction.Add(heart.heads.Count);
            }

            // One cycle is two turns of waiting, one announcing and one growing, so heads appear
            // on actions 4 and 8.
            Assert.Equal(new[] { 0, 0, 0, 1, 1, 1, 1, 2 }, headsAfterEachAction);
            Assert.All(heart.heads, head =>
            {
                Assert.True(head.IsNextTo(player));
                Assert.True(run.floor.TestVisibility(heart.pos, head.pos));
                Assert.Same(run.floor, head.floor);
            });
        }
    }

    [Fact]
    public void A_neutral_creature_draws_the_heads_and_a_camouflaged_player_does_not()
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun(Cave);
            MyRandom.SetSeed(seed);
            // The player is the closer of the two, one cell from the heart against about 3.6 for
            // the neutral creature, so only the camouflage can turn the heads away from them.
            var player = run.AddPlayer(5, 4);
            player.statuses.Add(new CamouflagedStatus());
            var neutral = new TestCreature(new Vector2Int(7, 2), Faction.Neutral).On(run);
            var heart = new HydraHeart(new Vector2Int(4, 4)).On(run);

            heart.SpawnHydraHead();

            Assert.True(Assert.Single(heart.heads).IsNextTo(neutral));
        }
    }

    /// <summary>
    /// In both rows the near prey is 2 cells from the heart and the far one 3. The rows swap the
    /// axes, so a preference for one direction would fail one of them. The cells around the two
    /// prey do not overlap, which lets the test demand a head beside one and not the other.
    /// </summary>
    [Theory]
    [InlineData(4, 6, 7, 4)]
    [InlineData(2, 4, 4, 7)]
    public void Of_two_prey_in_reach_the_head_grows_beside_the_nearer(int nearX, int nearY, int farX, int farY)
    {
        for (var seed = 0; seed < 10; seed++)
        {
            using var run = new TestRun(Cave);
            MyRandom.SetSeed(seed);
            // About 5.7 cells from the heart, beyond its reach of 4, so the player does not
            // compete as prey.
            run.AddPlayer(0, 8);
            var near = new TestCreature(new Vector2Int(nearX, nearY), Faction.Neutral).On(run);
            var far = new TestCreature(new Vector2Int(farX, farY), Faction.Neutral).On(run);
            var heart = new HydraHeart(new Vector2Int(4, 4)).On(run);

            heart.SpawnHydraHead();

            var head = Assert.Single(heart.heads);
            Assert.True(head.IsNextTo(near));
            Assert.False(head.IsNextTo(far));
        }
    }

    [Fact]
    public void With_no_prey_in_reach_a_head_grows_anywhere_in_reach_that_the_heart_can_see()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(0, 8);
        var heart = new HydraHeart(new Vector2Int(4, 4)).On(run);
        for (var growth = 0; growth < 6; growth++)
        {
            heart.SpawnHydraHead();
        }
        Assert.Equal(6, heart.heads.Count);
        Assert.All(heart.heads, head => Assert.True(head.DistanceTo(heart) < 4 && run.floor.TestVisibility(heart.pos, head.pos)));
    }

    [Fact]
    public void Twelve_living_heads_keep_the_heart_waiting_until_one_dies()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(0, 8);
        // With needsWait off, the heart would announce a new head at its first decision, so the
        // wait asserted below can come only from the limit of twelve.
        var heart = new HydraHeart(new Vector2Int(4, 4)) { needsWait = false }.On(run);
        for (var growth = 0; growth < 12; growth++)
        {
            heart.SpawnHydraHead();
        }

        Assert.Equal(1, Assert.IsType<WaitTask>(heart.GetNextTask()).Turns);
        heart.heads[3].Kill(null);
        Assert.IsType<TelegraphedTask>(heart.GetNextTask());
        // The killed head is dropped from the list by the decision above, not by Kill itself.
        // Having announced, the heart goes back to its usual two-turn wait.
        Assert.Equal(11, heart.heads.Count);
        Assert.Equal(2, Assert.IsType<WaitTask>(heart.GetNextTask()).Turns);
    }

    [Fact]
    public void The_heads_die_with_the_heart_at_the_next_drain_whoever_killed_it()
    {
        using var run = new TestRun(Cave);
        var player = run.AddPlayer(0, 8);
        var heart = new HydraHeart(new Vector2Int(4, 4)).On(run);
        heart.SpawnHydraHead();
        heart.SpawnHydraHead();
        // One head is already dead when the heart goes, so the clean-up has to cope with a mix.
        // The dead one keeps its place in the list, which is why heads[1] below is still the
        // living head.
        heart.heads[0].Kill(null);

        heart.Kill(player);
        // Killing the heart only queues the death of its heads; they fall when the run is drained.
        Assert.False(heart.heads[1].IsDead);
        run.Drain();

        Assert.All(heart.heads, head => Assert.True(head.IsDead));
        Assert.Empty(run.floor.bodies.OfType<HydraHead>());
    }

    [Fact]
    public void A_head_bites_whatever_body_is_beside_it_but_the_hydra_and_never_moves()
    {
        using var run = new TestRun(".....", ".....");
        // The head sits between another head and a heart, and neither may become a target, so it
        // waits until the rubble appears.
        var head = new HydraHead(new Vector2Int(2, 0)).On(run).Awake();
        new HydraHead(new Vector2Int(1, 0)).On(run);
        new HydraHeart(new Vector2Int(3, 0)).On(run);

        Assert.Equal(1, Assert.IsType<WaitTask>(head.GetNextTask()).Turns);
        var rubble = new Rubble(new Vector2Int(2, 1)).On(run);
        Assert.Same(rubble, Assert.IsType<AttackTask>(head.GetNextTask()).target);

        // The target cell is free and adjacent, so staying put shows that the head itself refuses
        // to move rather than being blocked.
        head.task = new MoveToTargetTask(head, new Vector2Int(3, 1));
        head.StepAndDrain(run);
        Assert.Equal(new Vector2Int(2, 0), head.pos);
    }

    [Fact]
    public void A_head_spares_a_camouflaged_player()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var head = new HydraHead(new Vector2Int(1, 0)).On(run).Awake();
        Assert.IsType<AttackTask>(head.GetNextTask());
        player.statuses.Add(new CamouflagedStatus());
        Assert.IsType<WaitTask>(head.GetNextTask());
    }

    [Fact]
    public void A_hydra_pearl_heals_two_confuses_for_five_turns_and_is_eaten()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        player.hp = 5;
        var pearl = new ItemHydraPearl();
        player.inventory.AddItem(pearl, null);

        pearl.Eat(player);

        Assert.Equal(7, player.hp);
        Assert.Equal(5, player.statuses.FindOfType<ConfusedStatus>()!.stacks);
        // A null inventory shows that eating used the pearl up.
        Assert.Null(pearl.inventory);
        Assert.Equal("Eat to heal 2 HP and become confused for 5 turns.", pearl.GetStats());
    }
}
