/*
 * Checks the fungal boss fight as a chain: the colony summons breeders, breeders summon sentinels,
 * and sentinels walk up and explode, leaving walls. Rhythms are tested by stepping one creature by
 * hand and counting bodies after each action, so the others stand still meanwhile. A sentinel that
 * goes off dies inside its own action, which is why some steps expect ActorDiedException and drain
 * separately. The remaining tests cover what hurts the colony, what its death removes, and how a
 * wall is cleared.
 */
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures.Bosses;

public class FungalColonyTests
{
    /// <summary>
    /// Nine by seven cells of open floor, so neither sight nor movement is blocked unless a test
    /// adds something.
    /// </summary>
    private static readonly string[] Cave = Enumerable.Repeat(".........", 7).ToArray();

    [Fact]
    public void The_colony_summons_a_breeder_in_the_player_sight_then_waits_thirteen_turns_and_summons_again()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(1, 3);
        var colony = new FungalColony(new Vector2Int(7, 3)).On(run).Awake();

        var breedersAfterEachAction = new List<int>();
        for (var action = 0; action < 16; action++)
        {
            colony.StepAndDrain(run);
            breedersAfterEachAction.Add(run.floor.bodies.OfType<FungalBreeder>().Count());
        }

        // Action 1 summons, actions 2 to 14 are the thirteen waits, and action 15 summons again:
        // fourteen counts of 1, then two of 2.
        Assert.Equal(Enumerable.Repeat(1, 14).Concat([2, 2]), breedersAfterEachAction);
        Assert.All(run.floor.bodies.OfType<FungalBreeder>(), breeder => Assert.True(run.floor.tiles[breeder.pos]!.isVisible));
        // The task's name comes from the method it is given, split into words, so renaming that
        // method changes the text.
        Assert.Equal("Summon Fungal Breeder", new GenericTask(colony, colony.SummonFungalBreeder).Name);
    }

    [Fact]
    public void A_summon_with_no_free_cell_in_sight_places_nothing_and_is_tried_again_at_once()
    {
        // The wall separates two one-cell pockets. The single floor cell in the player's sight is
        // the one he stands on, so no breeder can be placed.
        using var run = new TestRun("#####", "#.#.#", "#####");
        run.AddPlayer(1, 1);
        var colony = new FungalColony(new Vector2Int(3, 1)).On(run).Awake();

        colony.SummonFungalBreeder();

        Assert.Empty(run.floor.bodies.OfType<FungalBreeder>());
        // A failed summon must not start the wait, or the colony would idle for thirteen turns
        // with nothing summoned.
        Assert.False(colony.needsWait);
        Assert.IsType<GenericTask>(colony.GetNextTask());
    }

    [Fact]
    public void Blows_do_nothing_to_the_colony_but_a_sentinel_blast_beside_it_takes_two()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(0, 0);
        var colony = new FungalColony(new Vector2Int(4, 3)).On(run).Awake();

        colony.TakeAttackDamage(20, null);
        // An attack of 20 leaves the full 66 hp untouched, while the sentinel's blast below takes
        // 2.
        Assert.Equal(66, colony.hp);

        new FungalSentinel(new Vector2Int(5, 3)).On(run).Explode();
        Assert.Equal(64, colony.hp);
    }

    [Fact]
    public void A_breeder_warns_summons_a_sentinel_beside_it_and_waits_six_one_sentinel_per_eight_actions()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(0, 6);
        var breeder = new FungalBreeder(new Vector2Int(4, 3)).On(run).Awake();

        var sentinelsAfterEachAction = new List<int>();
        for (var action = 0; action < 10; action++)
        {
            breeder.StepAndDrain(run);
            sentinelsAfterEachAction.Add(run.floor.bodies.OfType<FungalSentinel>().Count());
        }

        // One warning, one summon and six waits make a cycle of eight, so sentinels appear at
        // actions 2 and 10.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 1, 1, 1, 2 }, sentinelsAfterEachAction);
        Assert.All(run.floor.bodies.OfType<FungalSentinel>(), sentinel =>
        {
            Assert.True(sentinel.IsNextTo(breeder));
            // A summoned sentinel starts awake, with no sleep task, but surprised.
            Assert.Null(sentinel.task);
            Assert.True(sentinel.statuses.Has<SurprisedStatus>());
        });
    }

    [Fact]
    public void A_sentinel_walks_up_to_the_player_warns_one_turn_at_priority_49_then_blasts_everyone_around_and_leaves_a_wall()
    {
        using var run = new TestRun(Cave);
        var player = run.AddPlayer(1, 3);
        var sentinel = new FungalSentinel(new Vector2Int(4, 3)).On(run).Awake();
        sentinel.statuses.RemoveOfType<SurprisedStatus>();
        var bystander = new TestCreature(new Vector2Int(2, 2)).On(run);
        var exploded = 0;
        sentinel.OnExploded += () => exploded++;

        sentinel.StepAndDrain(run);
        sentinel.StepAndDrain(run);
        // With surprise removed, both steps are walks: x 4 to x 2, right beside the player at x 1.
        Assert.Equal(new Vector2Int(2, 3), sentinel.pos);
        Assert.Equal(50f, sentinel.turnPriority);
        // Next to the player it now only warns. The lower priority number, 49 instead of 50, puts
        // it earlier among actors due at the same time.
        sentinel.StepAndDrain(run);
        Assert.IsType<ExplodeTask>(sentinel.task);
        Assert.Equal(49f, sentinel.turnPriority);
        Assert.Equal(player.maxHp, player.hp);

        // The blast kills the sentinel in the middle of its own step, and that surfaces as an
        // exception here. The queue is therefore drained by a separate call.
        Assert.Throws<ActorDiedException>(() => sentinel.Step());
        run.Drain();

        Assert.Equal((player.maxHp - 2, 6), (player.hp, bystander.hp));
        Assert.IsType<FungalWall>(run.floor.tiles[2, 3]);
        Assert.Equal(1, exploded);
        Assert.True(sentinel.IsDead);
    }

    [Fact]
    public void A_blast_arms_a_neighbouring_sentinel_which_goes_off_at_its_own_next_decisions()
    {
        using var run = new TestRun(Cave);
        run.AddPlayer(0, 6);
        var first = new FungalSentinel(new Vector2Int(4, 3)).On(run).Awake();
        var second = new FungalSentinel(new Vector2Int(5, 3)).On(run).Awake();
        second.statuses.RemoveOfType<SurprisedStatus>();

        first.Explode();
        // The blast takes 2 of the neighbour's 3 hp. Surviving it sets the flag and swaps in the
        // explode task at once, but the neighbour still spends one step warning before the step
        // that kills it.
        Assert.True(second.shouldExplode);
        Assert.IsType<ExplodeTask>(second.task);
        Assert.Equal(1, second.hp);

        second.StepAndDrain(run);
        Assert.Throws<ActorDiedException>(() => second.Step());
        Assert.IsType<FungalWall>(run.floor.tiles[5, 3]);
    }

    /// <summary>
    /// Even a hit for 0 arms the sentinel, whereas 3 equals its full hp and kills it. Death by
    /// damage is not an explosion, so the player beside it stays unhurt and the ground stays as it
    /// was.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void Any_hurt_arms_a_sentinel_and_one_that_kills_it_prevents_the_blast(int damage, bool dies)
    {
        using var run = new TestRun(Cave);
        var player = run.AddPlayer(1, 3);
        var sentinel = new FungalSentinel(new Vector2Int(2, 3)).On(run).Awake();

        sentinel.TakeAttackDamage(damage, player);
        run.Drain();

        Assert.Equal(dies, sentinel.IsDead);
        Assert.Equal(!dies, sentinel.task is ExplodeTask);
        Assert.Equal(player.maxHp, player.hp);
        Assert.IsType<Ground>(run.floor.tiles[2, 3]);
    }

    [Fact]
    public void A_sentinel_off_ground_goes_off_without_leaving_a_wall()
    {
        // The comma in the map stands for soil. Only the ground case turns into a wall in these
        // tests; soil is kept.
        using var run = new TestRun(".,.");
        run.AddPlayer(0, 0);
        new FungalSentinel(new Vector2Int(1, 0)).On(run).Explode();
        Assert.IsType<Soil>(run.floor.tiles[1, 0]);
    }

    [Fact]
    public void The_colony_death_leaves_a_heart_and_kills_its_whole_brood_of_the_floor_with_no_blast()
    {
        using var run = new TestRun(Cave);
        var player = run.AddPlayer(1, 3);
        var colony = new FungalColony(new Vector2Int(7, 3)).On(run).Awake();
        var breeder = new FungalBreeder(new Vector2Int(5, 5)).On(run);
        var sentinel = new FungalSentinel(new Vector2Int(2, 3)).On(run);
        var armed = new FungalSentinel(new Vector2Int(2, 4)).On(run);
        // Zero damage arms this one without weakening it. Both sentinels stand next to the player,
        // so a blast from either would show in his hp.
        armed.TakeDamage(0, null);

        colony.Kill(player);
        run.Drain();

        Assert.True(breeder.IsDead && sentinel.IsDead && armed.IsDead);
        Assert.Equal(player.maxHp, player.hp);
        Assert.Empty(run.floor.tiles.OfType<FungalWall>());
        Assert.IsType<HeartTrigger>(run.floor.triggers[7, 3]);
    }

    [Fact]
    public void A_cleared_fungal_wall_turns_to_ground_and_opens_the_player_sight_at_once()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var wall = new FungalWall(new Vector2Int(1, 0));
        run.floor.Put(wall);
        // The drain lets the new wall take effect on sight, so the cell at x 3 must be hidden
        // before the clearing is tested.
        run.Drain();
        Assert.False(run.floor.tiles[3, 0]!.isVisible);

        player.task = new GenericTask(player, wall.Clear);
        Assert.Equal("Clear", player.task.Name);
        run.StepToChoice();

        Assert.IsType<Ground>(run.floor.tiles[1, 0]);
        Assert.True(run.floor.tiles[3, 0]!.isVisible);
    }
}
