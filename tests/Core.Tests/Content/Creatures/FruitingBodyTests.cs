/*
 * Checks a pod that counts down, announces, then sprays an infection onto an adjacent player,
 * along with the worn infections the spray leaves behind. Each test builds a disposable TestRun
 * from text rows, the last row being y = 0, and sets actors and equipment on it. Tests of timing
 * go through GetNextTask and Step, while tests of the result call Spray directly. Dropped items
 * and similar after-effects are read once run.Drain() has let queued work finish.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class FruitingBodyTests
{
    /// <summary>
    /// Overwrites the cooldown drawn by the constructor, so a test does not depend on the random
    /// start. The default of 0 makes the pod ready to announce at its next decision.
    /// </summary>
    private static FruitingBody Pod(TestRun run, int x, int y, float cooldown = 0)
    {
        var pod = new FruitingBody(new Vector2Int(x, y)).On(run);
        pod.cooldown = cooldown;
        return pod;
    }

    private static void Wear(Player player, params EquippableItem[] items)
    {
        foreach (var item in items)
        {
            player.equipment.AddItem(item, null);
        }
    }

    [Fact]
    public void It_starts_awake_with_a_whole_cooldown_below_ten()
    {
        using var run = new TestRun("...");
        var cooldowns = new HashSet<float>();
        // The cooldown is drawn during construction, so the seed has to be set before each pod is
        // built. Between them the sixty seeds must yield each whole number from 0 to 9 and nothing
        // else; the set drops repeats.
        for (var seed = 0; seed < 60; seed++)
        {
            MyRandom.SetSeed(seed);
            var pod = new FruitingBody(Vector2Int.zero);
            Assert.Null(pod.task);
            cooldowns.Add(pod.cooldown);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(n => (float)n), cooldowns.Order());
    }

    [Fact]
    public void It_waits_out_its_cooldown_a_turn_at_a_time()
    {
        using var run = new TestRun("...");
        var pod = Pod(run, 1, 0, cooldown: 2);
        // GetNextTask is more than a query: handing out the one-turn wait also takes one off the
        // cooldown, here from 2 to 1.
        Assert.Equal(1, Assert.IsType<WaitTask>(pod.GetNextTask()).Turns);
        Assert.Equal(1f, pod.cooldown);
    }

    [Fact]
    public void With_no_cooldown_it_announces_at_once_and_the_spray_lands_on_its_second_action()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var pod = Pod(run, 1, 0);
        var sprays = 0;
        pod.OnSprayed += () => sprays++;

        var announce = Assert.IsType<TelegraphedTask>(pod.GetNextTask());
        Assert.Equal(ActionType.GENERIC, announce.type);
        // The decision above was taken only to inspect it; clearing lets the next step decide and
        // announce afresh.
        pod.ClearTasks();
        pod.StepAndDrain(run);
        Assert.Equal(0, sprays);
        // The spray kills the pod during its own step, which surfaces as ActorDiedException. That
        // is why this step is made bare and the drain follows by hand.
        Assert.Throws<ActorDiedException>(() => pod.Step());
        run.Drain();

        Assert.Equal(1, sprays);
        Assert.True(pod.IsDead);
        Assert.Single(player.equipment.ItemsNonNull(), item => item is ISticky);
    }

    /// <summary>
    /// Two cells away is out of reach. The event still fires, but the pod lives on with a cooldown
    /// of 10, one more than the highest it can start with.
    /// </summary>
    [Fact]
    public void A_spray_that_misses_only_restarts_the_wait()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var pod = Pod(run, 2, 0);
        var sprays = 0;
        pod.OnSprayed += () => sprays++;

        pod.Spray();

        Assert.Equal(1, sprays);
        Assert.False(pod.IsDead);
        Assert.Equal(10f, pod.cooldown);
        Assert.Empty(player.equipment.ItemsNonNull());
    }

    [Fact]
    public void With_only_the_weapon_slot_clean_the_weapon_falls_beside_the_player_and_stiffarm_takes_its_place()
    {
        using var run = new TestRun("...", "...");
        var player = run.AddPlayer(0, 0);
        var tooth = new ItemBatTooth();
        // Infections fill the other four slots, so the weapon slot is the only one the spray can
        // take and the outcome does not hang on chance.
        Wear(player, tooth, new ItemTanglefoot(), new ItemBulbousSkin(), new ItemThirdEye(), new ItemScalySkin());
        var pod = Pod(run, 1, 0);

        pod.Spray();
        run.Drain();

        Assert.IsType<ItemStiffarm>(player.equipment[EquipmentSlot.Weapon]);
        var fallen = Assert.Single(run.floor.items);
        Assert.Same(tooth, fallen.item);
        Assert.True(fallen.IsNextTo(player));
        Assert.True(pod.IsDead);
    }

    [Fact]
    public void A_player_with_all_five_infections_is_healed_by_one_instead()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        Wear(player, new ItemStiffarm(), new ItemTanglefoot(), new ItemBulbousSkin(), new ItemThirdEye(), new ItemScalySkin());
        // Copied to a list before the spray, so the later comparison is against what was worn at
        // this moment, in the same order.
        var worn = player.equipment.ItemsNonNull().ToList();
        player.hp = 5;
        var pod = Pod(run, 1, 0);

        pod.Spray();

        Assert.Equal(6, player.hp);
        Assert.Equal(worn, player.equipment.ItemsNonNull());
        Assert.True(pod.IsDead);
    }

    /// <summary>
    /// Sticky, but not one of the five infections, so a spray may still claim its slot. It stands
    /// in contrast to the bat tooth, which lands on the floor when displaced.
    /// </summary>
    private sealed class GluedBoots : EquippableItem, ISticky
    {
        public override EquipmentSlot slot => EquipmentSlot.Footwear;
    }

    [Fact]
    public void Sticky_footwear_pushed_off_by_tanglefoot_is_lost_not_dropped()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        Wear(player, new GluedBoots(), new ItemStiffarm(), new ItemBulbousSkin(), new ItemThirdEye(), new ItemScalySkin());

        Pod(run, 1, 0).Spray();
        run.Drain();

        Assert.IsType<ItemTanglefoot>(player.equipment[EquipmentSlot.Footwear]);
        Assert.Empty(run.floor.items);
    }

    /// <summary>
    /// Only the first row meets both conditions, a depth other than 0 and no grass on the entered
    /// cell. The second row breaks the depth condition and the third the bare ground, so each is
    /// tested alone.
    /// </summary>
    [Theory]
    [InlineData(1, false, true)]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    public void Tanglefoot_constricts_and_grows_a_guardleaf_only_on_bare_ground_away_from_home(int depth, bool grassThere, bool triggers)
    {
        using var run = new TestRun("...");
        run.floor.depth = depth;
        var player = run.AddPlayer(0, 0);
        var tanglefoot = new ItemTanglefoot();
        // Raises the trigger chance to certainty, so a row that does not trigger is explained by
        // its depth or grass and not by luck.
        tanglefoot.prd.C = 1;
        Wear(player, tanglefoot);
        if (grassThere)
        {
            new TestGrass(new Vector2Int(1, 0)).On(run);
        }

        player.Perform(new WaitBaseAction(player));
        player.Perform(new MoveBaseAction(player, new Vector2Int(1, 0)));
        run.Drain();

        // A missing status makes the left side null, and null == 3 is false, so the rows that
        // expect no trigger need no separate null check.
        Assert.Equal(triggers, player.statuses.FindOfType<ConstrictedStatus>()?.stacks == 3);
        Assert.Equal(triggers, run.floor.grasses[new Vector2Int(1, 0)] is Guardleaf);
        Assert.Equal(triggers ? 7 : 8, tanglefoot.durability);
    }

    [Fact]
    public void Stiffarm_hits_for_two_to_three_and_makes_every_blow_taken_hurt_one_more()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        Wear(player, new ItemStiffarm());

        // The blow of 2 is raised to 3, taking the player from 12 to 9.
        player.TakeAttackDamage(2, null);

        Assert.Equal(9, player.hp);
        Assert.Equal((2, 3), player.BaseAttackDamage());
    }

    [Fact]
    public void Germinating_costs_the_wear_when_chosen_then_hurts_one_and_grows_mushrooms_on_the_ground_sides()
    {
        // The wall in the last row is at (1, 0), directly below the player at (1, 1). That leaves
        // three open orthogonal sides for mushrooms, and the diagonals get none.
        using var run = new TestRun("...", "...", ".#.");
        var player = run.AddPlayer(1, 1);
        var skin = new ItemBulbousSkin();
        Wear(player, skin);
        Assert.Contains(skin.GetAvailableMethods(player), method => method.Name == "Germinate");

        skin.Germinate(player);
        Assert.Equal(3, skin.durability);
        Assert.Equal("Germinate Base Action", player.task!.Name);
        run.StepToChoice();

        Assert.Equal(11, player.hp);
        Assert.Equal(new[] { (0, 1), (1, 2), (2, 1) },
            run.floor.grasses.OfType<Mushroom>().Select(mushroom => (mushroom.pos.x, mushroom.pos.y)));

        // The wear is paid when the method is called, not when the task runs: dropping the task at
        // once still takes durability from 3 to 2.
        skin.Germinate(player);
        player.ClearTasks();
        Assert.Equal(2, skin.durability);
    }

    [Fact]
    public void The_third_eye_halves_sight_while_worn_and_gives_it_back_when_it_wears_out()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var eye = new ItemThirdEye();
        Wear(player, eye);
        Assert.Equal(3.5f, player.visibilityRange);
        Assert.True(player.statuses.Has<ThirdEyeStatus>());

        // Two hundred waits are enough to use up the eye's durability. A null inventory then shows
        // that it has left the equipment, and sight must return from 3.5 to 7.
        for (var action = 0; action < 200; action++)
        {
            player.Perform(new WaitBaseAction(player));
        }
        run.Drain();

        Assert.Null(eye.inventory);
        Assert.Equal(7f, player.visibilityRange);
        Assert.False(player.statuses.Has<ThirdEyeStatus>());
    }

    /// <summary>
    /// A blow of 0 leaves the skin at 15, as there is nothing to block. A blow of 3 becomes 2,
    /// leaving 10 hp, and costs one durability.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15)]
    [InlineData(3, 2, 14)]
    public void Scaly_skin_blocks_one_and_wears_only_on_blows_that_would_hurt(int blow, int taken, int durabilityLeft)
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var skin = new ItemScalySkin();
        Wear(player, skin);

        player.TakeAttackDamage(blow, null);

        Assert.Equal(12 - taken, player.hp);
        Assert.Equal(durabilityLeft, skin.durability);
    }

    [Fact]
    public void Scaly_skin_dries_the_wearer_by_eight_every_twenty_five_time_units_never_below_zero()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        Wear(player, new ItemScalySkin());
        player.water = 10;

        // The clock is set by hand and the drying is noticed on the next action. At 25 water falls
        // from 10 to 2; at 40 only 15 units have passed since, so nothing changes; at 50 another 8
        // would give -6, which stops at 0.
        foreach (var (time, water) in new[] { (24.5f, 10), (25f, 2), (40f, 2), (50f, 0) })
        {
            run.model.time = time;
            player.Perform(new WaitBaseAction(player));
            Assert.Equal(water, player.water);
        }
    }
}
