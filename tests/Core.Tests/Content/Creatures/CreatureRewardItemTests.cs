/*
 * Checks the jackal hide, the gloop shoes and the butterfly, both as a creature and as an item.
 * Each test builds its own small floor from text rows, the top row having the highest y. Most
 * tests then call the item or creature directly instead of running the turn engine, so a counter
 * moves only when the test itself calls the method behind it. The butterfly tests use the On,
 * Awake and StepAndDrain helpers to place a creature, clear its sleep and run one step with its
 * deferred work.
 */
using Cavebloom.Core.Content.Creatures.Butterflies;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class CreatureRewardItemTests
{
    [Fact]
    public void The_jackal_hide_adds_four_to_the_maximum_while_worn_and_hit_points_stay_where_they_were_when_it_comes_off()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var hide = new ItemJackalHide();
        player.inventory.AddItem(hide, null);

        hide.Equip(player);
        Assert.Equal(16, player.maxHp);
        // The hide raises the maximum from 12 to 16, so this heal can pass 12 but must stop at 16.
        player.Heal(10);
        Assert.Equal(16, player.hp);

        hide.Unequip(player);
        // Taking the hide off lowers only the maximum: hp stays at 16, above the new limit of 12.
        Assert.Equal((12, 16), (player.maxHp, player.hp));
        Assert.Equal(EquipmentSlot.Armor, hide.slot);
        Assert.Equal("+4 max HP.", hide.GetStats());
    }

    [Fact]
    public void The_gloop_shoes_count_moves_only_and_their_text_shows_the_live_count()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var shoes = new ItemGloopShoes();
        player.equipment.AddItem(shoes, null);
        Assert.Equal("Cannot be unequipped.\nEvery 50 turns (50 left), heal 1 HP.", shoes.GetStats());

        var move = new MoveBaseAction(player, new Vector2Int(1, 0));
        // The shoes return the same action object, so they watch moves without changing them. Of
        // the three actions passed here only this one counts, which is why the text goes from 50
        // to 49.
        Assert.Same(move, shoes.Modify(move));
        shoes.Modify(new WaitBaseAction(player));
        shoes.Modify(new AttackBaseAction(player, player));

        Assert.Equal("Cannot be unequipped.\nEvery 50 turns (49 left), heal 1 HP.", shoes.GetStats());
        Assert.DoesNotContain(shoes.GetAvailableMethods(player), method => method.Name is "Unequip" or "Drop" or "Destroy");
    }

    [Fact]
    public void The_gloop_shoes_heal_at_the_51st_move_and_every_50_after_four_times_in_all()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        var shoes = new ItemGloopShoes();
        player.equipment.AddItem(shoes, null);
        // Starting at 1 leaves room under the maximum, so each heal shows up as a rise in hp.
        player.hp = 1;

        var healedAt = new List<int>();
        // The player never changes cell; only Modify is called. The loop ends when the shoes come
        // off by themselves, and 300 merely bounds it.
        for (var move = 1; move <= 300 && shoes.IsEquipped; move++)
        {
            var before = player.hp;
            shoes.Modify(new MoveBaseAction(player, new Vector2Int(1, 0)));
            if (player.hp > before)
            {
                healedAt.Add(move);
            }
        }

        // The first heal needs 51 moves and the later ones 50 each: 51, 101, 151, 201. The fourth
        // also removes the shoes.
        Assert.Equal(new[] { 51, 101, 151, 201 }, healedAt);
        Assert.False(shoes.IsEquipped);
        Assert.Null(player.equipment[EquipmentSlot.Footwear] as ItemGloopShoes);
    }

    [Fact]
    public void A_butterfly_copies_the_player_grass_onto_the_bare_ground_around_it_after_one_warning_then_waits_five_decisions()
    {
        using var run = new TestRun(".....", ".....", "..~..", ".....", ".....");
        var player = run.AddPlayer(2, 3);
        run.floor.Put(new SoftGrass(player.pos));
        // The player's four neighbours each cover a case: (1, 3) already has grass, (2, 2) is the
        // ~ cell, and (2, 4) and (3, 3) are bare. Only the last two may receive a copy.
        var taken = new TestGrass(new Vector2Int(1, 3));
        run.floor.Put(taken);
        var butterfly = new Butterfly(new Vector2Int(3, 4)).On(run).Awake();

        butterfly.StepAndDrain(run);
        Assert.Single(run.floor.grasses.OfType<SoftGrass>());
        butterfly.StepAndDrain(run);

        var copies = run.floor.grasses.OfType<SoftGrass>().Select(grass => grass.pos).ToHashSet();
        Assert.Equal(new HashSet<Vector2Int> { new(2, 3), new(2, 4), new(3, 3) }, copies);
        Assert.False(taken.IsDead);
        Assert.Equal(Butterfly.DUPLICATE_CD, butterfly.cooldown);
        // GetNextTask is called without running the task, so the calls themselves wear the
        // cooldown down: five give a chase, the sixth a new warning.
        for (var decision = 0; decision < 5; decision++)
        {
            Assert.IsType<ChaseTargetTask>(butterfly.GetNextTask());
        }
        Assert.IsType<TelegraphedTask>(butterfly.GetNextTask());
    }

    [Fact]
    public void A_butterfly_over_grass_that_needs_more_than_a_cell_to_grow_copies_nothing_but_still_rests()
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(1, 1);
        run.floor.Put(new EveningBells(player.pos, 90));
        var butterfly = new Butterfly(new Vector2Int(0, 0)).On(run);

        // Called directly, which skips the warning step. The cooldown must start even though
        // nothing was copied.
        butterfly.DuplicateGrass();

        Assert.Single(run.floor.grasses);
        Assert.Equal(Butterfly.DUPLICATE_CD, butterfly.cooldown);
    }

    [Fact]
    public void A_butterfly_item_lets_a_charmed_ally_out_beside_the_user_and_stays_when_there_is_no_room()
    {
        using var run = new TestRun("#####", "#...#", "#####");
        var player = run.AddPlayer(1, 1);
        // The rubble takes the only free cell next to the player. The cell at (3, 1) is open but
        // not adjacent, so the first use must fail and keep the item.
        new Rubble(new Vector2Int(2, 1)).On(run);
        var item = new ItemButterfly();
        player.inventory.AddItem(item, null);

        item.Use(player);
        Assert.Same(player.inventory, item.inventory);
        Assert.Empty(run.floor.bodies.OfType<Butterfly>());

        run.floor.Remove(run.floor.bodies.OfType<Rubble>().Single());
        item.Use(player);

        var butterfly = Assert.Single(run.floor.bodies.OfType<Butterfly>());
        Assert.Equal(new Vector2Int(2, 1), butterfly.pos);
        Assert.Equal(Faction.Ally, butterfly.faction);
        Assert.True(butterfly.statuses.Has<CharmedStatus>());
        Assert.Null(item.inventory);
    }
}
