/*
 * Covers items that are used on a chosen target: which targets Targets offers, and what happens
 * once one is picked. PerformTargettedAction only queues tasks on the player, so the tests look at
 * the queue first and then run the model until the player must choose again. CharmAI is also built
 * directly, to check its choices without using a berry. Maps are drawn with y 0 on the bottom
 * line.
 */
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

public class TargetedItemTests
{
    /// <summary>
    /// Made an enemy and given no tasks beyond waiting, so in the charm test the one thing that can
    /// rule it out as a target is that it is a Boss.
    /// </summary>
    private sealed class TestBoss : Boss
    {
        public TestBoss(Vector2Int pos) : base(pos)
        {
            faction = Faction.Enemy;
            ClearTasks();
        }

        public override ActorTask GetNextTask() => new WaitTask(this, 1);
    }

    [Fact]
    public void Charm_is_offered_on_visible_enemy_creatures_only_never_on_bosses_or_other_actors()
    {
        // Each actor placed below, apart from the creatures at (1, 0) and (3, 1), misses one
        // condition: it is a boss, not a creature, an ally, or out of sight.
        using var run = new TestRun(
            "..#..",
            ".....",
            "..#..");
        var player = run.AddPlayer(0, 1);
        var creature = run.Sturdy(1, 0);
        new TestBoss(At(1, 2)).PutOn(run);
        new TestActor(At(0, 0)) { faction = Faction.Enemy }.PutOn(run);
        run.Sturdy(0, 2, Faction.Ally);
        run.Sturdy(3, 1);
        var hidden = run.Sturdy(4, 2);
        Assert.False(hidden.isVisible);
        var berry = player.Hold(new ItemCharmBerry(3));

        Assert.Equal("Charm", berry.TargettedActionName);
        // Sorted before comparing, so the order in which Targets yields its results is not part of
        // the rule.
        Assert.Equal(new[] { At(1, 0), At(3, 1) }, berry.Targets(player).Select(t => t.pos).Order(new CellOrder()));
        Assert.Contains(creature, berry.Targets(player));
    }

    [Fact]
    public void Charming_walks_up_to_the_creature_then_turns_it_into_a_loyal_ally()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var creature = run.Sturdy(3, 0);
        var berry = player.Hold(new ItemCharmBerry(3));

        berry.PerformTargettedAction(player, creature);
        Assert.IsType<ChaseTargetTask>(player.tasks[0]);
        Assert.IsType<GenericPlayerTask>(player.tasks[1]);
        // The steps come back as a sequence, and ToList runs it to the end; the assertions after
        // it depend on that. The player walks from (0, 0) and stops at (2, 0), next to the
        // creature, before one of the three berries is spent.
        run.model.StepUntilPlayerChoice().ToList();

        Assert.Equal(At(2, 0), player.pos);
        Assert.Equal(Faction.Ally, creature.faction);
        Assert.True(creature.statuses.Has<CharmedStatus>());
        Assert.Same(creature, Assert.IsType<CharmAI>(creature.aiOverride).actor);
        Assert.Equal(2, berry.stacks);
    }

    [Fact]
    public void A_charmed_creature_goes_for_the_enemy_nearest_the_player_and_on_a_tie_the_one_nearest_itself()
    {
        using var run = new TestRun(
            "#......",
            ".......",
            ".......",
            "..#....",
            ".......");
        var player = run.AddPlayer(3, 2);
        var charmed = run.Sturdy(6, 2, Faction.Ally);
        var ai = new CharmAI(charmed);
        // At king's distance 2 from the player: one far from the charmed creature, one near it.
        run.Sturdy(1, 3);
        var nearCharmed = run.Sturdy(5, 4);
        // Nearer to the player, but out of the player's sight behind the wall.
        var unseen = run.Sturdy(1, 0);
        // The wall at (2, 1) lies on the diagonal between the player at (3, 2) and this creature
        // at (1, 0).
        Assert.False(unseen.isVisible);

        // Both visible enemies are 2 from the player, so the distance from the charmed creature at
        // (6, 2) decides: 5 to the one at (1, 3), but 2 to the one at (5, 4).
        Assert.Same(nearCharmed, ai.TargetDecider());
        Assert.IsType<ChaseDynamicTargetTask>(ai.GetNextTask());

        // From (6, 3) the enemy at (5, 4) is a diagonal neighbour, which turns the chase into an
        // attack on the same target.
        charmed.pos = At(6, 3);
        Assert.Same(nearCharmed, Assert.IsType<AttackTask>(ai.GetNextTask()).target);
    }

    [Fact]
    public void A_charmed_creature_with_no_enemy_in_sight_walks_back_beside_the_player()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        var charmed = run.Sturdy(4, 0, Faction.Ally);

        var task = Assert.IsType<MoveNextToTargetTask>(new CharmAI(charmed).GetNextTask());

        Assert.Equal(player.pos, task.target);
    }

    [Fact]
    public void The_leecher_offers_only_free_visible_cells_within_the_players_sight_radius()
    {
        using var run = new TestRun(
            ".....",
            ".#...",
            ".....");
        var player = run.AddPlayer(0, 1);
        player.visibilityRange = 2;
        run.Sturdy(0, 0, Faction.Ally);
        var item = player.Hold(new ItemLeecher(7));

        var offered = item.Targets(player).ToList();

        Assert.Equal("Summon", item.TargettedActionName);
        Assert.All(offered, tile => Assert.True(tile.CanBeOccupied() && tile.visibility == TileVisiblity.Visible));
        Assert.All(offered, tile => Assert.True(player.DistanceTo(tile) <= 2f));
        Assert.Contains(offered, tile => tile.pos == At(0, 2));
        // The ally fills (0, 0), (1, 1) is wall, (2, 1) lies straight behind that wall, and the
        // player stands on the last cell.
        Assert.DoesNotContain(offered, tile => tile.pos == At(0, 0) || tile.pos == At(1, 1) || tile.pos == At(2, 1) || tile.pos == player.pos);
    }

    [Fact]
    public void A_summoned_leecher_keeps_the_items_durability_and_the_item_is_used_up()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var item = player.Hold(new ItemLeecher(7));
        var target = run.floor.tiles[At(2, 1)]!;

        item.PerformTargettedAction(player, target);
        // A single task, with no chase before it as there is for the berry: the leecher is
        // summoned from where the player stands.
        Assert.IsType<GenericPlayerTask>(Assert.Single(player.tasks));
        run.model.StepUntilPlayerChoice().ToList();

        var leecher = Assert.IsType<Leecher>(run.floor.bodies[At(2, 1)]);
        Assert.Equal(7, leecher.durability);
        Assert.False(player.Holds(item));
    }

    [Fact]
    public void Kingshroom_powder_is_offered_on_the_actors_around_the_player_only()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(0, 0);
        // An ally, to show that the powder goes by distance and not by faction. The enemy at (2,
        // 0) is two cells away and is left out.
        var near = run.Sturdy(1, 1, Faction.Ally);
        run.Sturdy(2, 0);
        var powder = player.Hold(new ItemKingshroomPowder());

        Assert.Equal("Infect", powder.TargettedActionName);
        Assert.Equal(new Actor[] { near }, powder.Targets(player));
    }

    [Fact]
    public void Infecting_spends_a_dose_each_time_even_on_an_infected_creature_and_nothing_out_of_reach()
    {
        using var run = new TestRun("....", "....");
        var player = run.AddPlayer(0, 0);
        var creature = run.Sturdy(1, 0);
        // Starts with three doses. The infections below take it to 2, then 1, then 0, and the
        // attempt out of reach costs nothing.
        var powder = player.Hold(new ItemKingshroomPowder());

        powder.PerformTargettedAction(player, creature);
        Assert.IsType<ChaseTargetTask>(player.tasks[0]);
        run.model.StepUntilPlayerChoice().ToList();
        Assert.Single(creature.statuses.list.OfType<InfectedStatus>());
        Assert.Equal(2, powder.durability);

        // Calling Infect directly skips the queued chase, so the method's own check of reach is
        // what gets tested. A repeat costs a dose but adds no second status.
        powder.Infect(player, creature);
        Assert.Single(creature.statuses.list.OfType<InfectedStatus>());
        Assert.Equal(1, powder.durability);

        var away = run.Sturdy(3, 1);
        powder.Infect(player, away);
        Assert.Empty(away.statuses.list);
        Assert.Equal(1, powder.durability);

        powder.Infect(player, creature);
        // The third dose brings durability to 0, which removes the powder from the player.
        Assert.False(player.Holds(powder));
    }

    private sealed class CellOrder : IComparer<Vector2Int>
    {
        /// <summary>
        /// Orders by x and uses y only when x is equal, so (1, 0) comes before (3, 1).
        /// </summary>
        public int Compare(Vector2Int a, Vector2Int b) => a.x != b.x ? a.x.CompareTo(b.x) : a.y.CompareTo(b.y);
    }
}
