/*
 * Checks grasses that react to being walked on, left, cut, popped or simply stepped by the clock,
 * and the rules for where some of them may grow. Most tests put grass on a small map, send the
 * player or a creature over it with Walk, and then read the grass, the walker's statuses and HP,
 * and the items on the floor or in the backpack. Who walks matters: many kinds answer only the
 * player, others only creatures, so the walker is part of what is tested. The theories name
 * grasses by string and build them through Make, which gives each case its own instance.
 */
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Grasses.Brambles;
using Cavebloom.Core.Content.Grasses.Dandypuff;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Content.Grasses.GoldGrass;
using Cavebloom.Core.Content.Grasses.Guardleaf;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Core.Tests.Model.Items;
using Cavebloom.Platform.Geometry;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Grasses;

public class WalkOnGrassTests
{
    // Every map here has a wall row on top, so wall-side grasses fit on the row below it.
    private static readonly string[] Map = { "#####", ".....", "....." };

    /// <summary>
    /// Each name needs an arm in Make. Guardleaf has an arm but is left out here, so this data says
    /// nothing about how it treats creatures.
    /// </summary>
    public static TheoryData<string> PlayerOnlyKinds => new() { "Agave", "Mushroom", "Astoria", "Dandypuff", "GoldGrass", "SoftGrass", "VibrantIvy" };

    /// <summary>
    /// An unknown name throws, so a misspelt data row fails instead of testing the wrong grass.
    /// </summary>
    private static Grass Make(string kind, Vector2Int cell) => kind switch
    {
        "Agave" => new Agave(cell),
        "Mushroom" => new Mushroom(cell),
        "Astoria" => new Astoria(cell),
        "Dandypuff" => new Dandypuff(cell),
        "GoldGrass" => new GoldGrass(cell),
        "SoftGrass" => new SoftGrass(cell),
        "VibrantIvy" => new VibrantIvy(cell),
        "Guardleaf" => new Guardleaf(cell),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(PlayerOnlyKinds))]
    public void Grasses_meant_for_the_player_ignore_a_creature_walking_over_them(string kind)
    {
        using var run = new TestRun(Map);
        run.AddPlayer(4, 0);
        var grass = Make(kind, At(1, 1));
        run.floor.Put(grass);
        var creature = new TestCreature(At(0, 1));
        run.floor.Put(creature);

        // Walking in and out again covers a reaction to leaving as well as one to entering.
        Walk(run, creature, At(1, 1), At(2, 1));

        Assert.False(grass.IsDead);
        Assert.Empty(creature.statuses.list);
    }

    [Theory]
    [InlineData("GoldGrass", typeof(GoldGrassStatus), false)]
    [InlineData("SoftGrass", typeof(SoftGrassStatus), false)]
    [InlineData("Dandypuff", typeof(DandyStatus), true)]
    [InlineData("Guardleaf", typeof(GuardedStatus), false)]
    [InlineData("VibrantIvy", typeof(CamouflagedStatus), false)]
    public void The_player_walking_in_gains_the_grasses_status(string kind, Type status, bool grassUsedUp)
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        var grass = Make(kind, At(1, 1));
        run.floor.Put(grass);

        Walk(run, player, At(1, 1));

        // Comparing the whole list, not just looking for the status, makes an extra status fail
        // the case too.
        Assert.Equal(new[] { status }, player.statuses.list.Select(s => s.GetType()));
        Assert.Equal(grassUsedUp, grass.IsDead);
    }

    /// <summary>
    /// Two grasses of one kind are picked in turn, the first with room in the backpack and the
    /// second with none.
    /// </summary>
    [Theory]
    [InlineData("Agave", typeof(ItemAgave))]
    [InlineData("Mushroom", typeof(ItemMushroom))]
    [InlineData("Astoria", typeof(ItemAstoria))]
    public void A_picked_grass_goes_to_the_backpack_or_onto_its_cell_when_that_is_full(string kind, Type item)
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        var first = Make(kind, At(1, 1));
        var second = Make(kind, At(3, 1));
        run.floor.PutAll(first, second);

        Walk(run, player, At(1, 1));
        Assert.True(first.IsDead);
        Assert.IsType(item, player.inventory[0]);

        // The first pick is removed before the backpack is filled, so the second pick cannot join
        // it in the inventory and has to land on the floor.
        player.inventory.RemoveItem(player.inventory[0]!);
        InventoryTests.FillBackpack(player);
        Walk(run, player, At(2, 1), At(3, 1));
        Assert.True(second.IsDead);
        var dropped = Assert.Single(run.floor.items);
        Assert.IsType(item, dropped.item);
        // The player is standing on (3, 1) by the time the item drops, so the check asks for
        // nearness and not for an exact cell.
        Assert.True(dropped.IsNextTo(At(3, 1)));
    }

    /// <summary>
    /// Both amounts are first one short, 3 stacks and 24 water. The stack refusal comes first
    /// although the water is short as well, which fixes the order of the two checks.
    /// </summary>
    [Fact]
    public void Agave_refines_into_honey_from_four_stacks_and_twenty_five_water()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        var agave = new ItemAgave(3);
        player.inventory.AddItem(agave, null);
        player.water = 24;

        // Refine only sets up the player's next action. The conditions are checked when that
        // action is performed, so the refusal comes out of Step, and Refine must be called again
        // after each one.
        agave.Refine(player);
        var refusal = Assert.Throws<CannotPerformActionException>(() => player.Step());
        Assert.Equal("Gather 4 stacks of Agave first.", refusal.Message);

        agave.stacks = 4;
        agave.Refine(player);
        refusal = Assert.Throws<CannotPerformActionException>(() => player.Step());
        Assert.Equal("Need <color=lightblue>25</color> water.", refusal.Message);
        // A refused attempt must not take water: the 24 is still there, and exactly 25 is then
        // enough and leaves 0.
        Assert.Equal(24, player.water);

        player.water = 25;
        agave.Refine(player);
        player.Step();
        Assert.Equal(0, player.water);
        Assert.Null(agave.inventory);
        Assert.IsType<ItemAgaveHoney>(Assert.Single(run.floor.items).item);
    }

    /// <summary>
    /// The player's maximum is 12, so from 10 HP only 2 of the 4 points count. A hurt player uses
    /// the plant on the spot, hence the empty backpack; at full health it is picked up as an item
    /// instead.
    /// </summary>
    [Fact]
    public void Astoria_heals_a_hurt_player_by_up_to_four_and_is_gone()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        player.hp = 10;
        var astoria = new Astoria(At(1, 1));
        run.floor.Put(astoria);

        Walk(run, player, At(1, 1));

        Assert.Equal(12, player.hp);
        Assert.True(astoria.IsDead);
        Assert.Empty(player.inventory.ItemsNonNull());
    }

    [Fact]
    public void Bladegrass_sharpened_by_one_walker_cuts_the_next_and_is_gone()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(4, 0);
        var blade = new Bladegrass(At(1, 1));
        run.floor.Put(blade);
        var creature = new TestCreature(At(0, 1));
        run.floor.Put(creature);
        var sharpened = 0;
        blade.OnSharpened += () => sharpened++;

        // The first walker pays nothing, since its 8 HP are untouched, but leaves the blade sharp
        // for whoever comes next.
        Walk(run, creature, At(1, 1), At(2, 1));
        Assert.True(blade.isSharp);
        Assert.Equal(8, creature.hp);

        // The creature now stands on (2, 1), so the player goes round it through (2, 0). The cut
        // takes 2 of the player's 12 HP.
        Walk(run, player, At(3, 1), At(2, 0), At(1, 1));
        Assert.Equal(10, player.hp);
        Assert.True(blade.IsDead);
        // Cutting and dying must not raise the event again, so the count stays at the single
        // sharpening.
        Assert.Equal(1, sharpened);
    }

    /// <summary>
    /// Sharpening a second time must neither put off the withering nor leave another event behind,
    /// hence the check that no timed event remains after time 10.
    /// </summary>
    [Fact]
    public void Sharpened_bladegrass_left_alone_withers_ten_time_units_later()
    {
        using var run = new TestRun(Map);
        run.AddPlayer(4, 0);
        var blade = new Bladegrass(At(1, 1));
        run.floor.Put(blade);
        blade.Sharpen();
        blade.Sharpen();

        // Setting the time fires nothing by itself, so due events are fired by hand just before
        // the limit and again exactly on it.
        run.model.time = 9.9f;
        run.model.timedEvents.FireDue(run.model);
        Assert.False(blade.IsDead);

        run.model.time = 10f;
        run.model.timedEvents.FireDue(run.model);
        Assert.True(blade.IsDead);
        Assert.Equal(0, run.model.timedEvents.Count);
    }

    /// <summary>
    /// Both walkers are scratched for 1. The player's single stack of armour takes it and 12 HP
    /// remain, while the bare creature drops from 8 to 7. Unlike sharp bladegrass, the brambles
    /// stay alive after scratching.
    /// </summary>
    [Fact]
    public void Brambles_scratch_as_an_attack_so_armour_blocks_it()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        var creature = new TestCreature(At(0, 0));
        run.floor.PutAll(new Brambles(At(1, 1)), new Brambles(At(1, 0)), creature);
        player.statuses.Add(new ArmoredStatus(1));

        Walk(run, player, At(1, 1));
        Walk(run, creature, At(1, 0));

        Assert.Equal(12, player.hp);
        Assert.Equal(7, creature.hp);
        Assert.False(run.floor.grasses[1, 1]!.IsDead);
    }

    /// <summary>
    /// The two bells differ in who walks onto them: those under the player stay, those under the
    /// creature are spent as they put it to sleep.
    /// </summary>
    [Fact]
    public void Evening_bells_ignore_the_player_and_put_a_creature_into_deep_sleep_of_three_turns_then_vanish()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(0, 1);
        var bellsForPlayer = new EveningBells(At(1, 1), 90);
        var bellsForCreature = new EveningBells(At(1, 0), 0);
        var creature = new TestCreature(At(0, 0));
        run.floor.PutAll(bellsForPlayer, bellsForCreature, creature);

        Walk(run, player, At(1, 1));
        Walk(run, creature, At(1, 0));

        Assert.False(bellsForPlayer.IsDead);
        Assert.True(bellsForCreature.IsDead);
        var sleep = Assert.IsType<SleepTask>(Assert.Single(creature.tasks));
        Assert.True(sleep.isDeepSleep);
        // The sleep task is still the current one after two steps and gives way during the third.
        creature.Step();
        creature.Step();
        Assert.Same(sleep, creature.task);
        creature.Step();
        Assert.NotSame(sleep, creature.task);
    }

    [Fact]
    public void Cutting_a_fern_clears_the_ferns_of_its_3x3_block_only()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(1, 1);
        // ToList matters here: a bare Select would build new ferns each time it was read, and the
        // ones checked at the end would not be those put on the floor.
        var ferns = new[] { At(1, 1), At(2, 0), At(0, 1), At(3, 1) }.Select(cell => new Fern(cell)).ToList();
        run.floor.PutAll(ferns);
        Assert.True(run.floor.tiles[3, 1]!.ObstructsVision());

        // The block around (1, 1) runs from x = 0 to 2, diagonals included, so the fern at (2, 0)
        // goes while the one at (3, 1), two cells away, stays.
        ferns[0].CutSelfAndAdjacent(player);

        Assert.Equal(new[] { true, true, true, false }, ferns.Select(fern => fern.IsDead));
    }

    /// <summary>
    /// The creature's cell is accepted, while the stump at (2, 1) and the wall at (0, 2) each rule
    /// the fern out.
    /// </summary>
    [Fact]
    public void A_fern_fits_ground_that_is_empty_or_holds_an_actor()
    {
        using var run = new TestRun(Map);
        run.floor.Put(new TestCreature(At(1, 1)));
        run.floor.Put(new Stump(At(2, 1)));

        Assert.True(Fern.CanOccupy(run.floor.tiles[0, 1]!));
        Assert.True(Fern.CanOccupy(run.floor.tiles[1, 1]!));
        Assert.False(Fern.CanOccupy(run.floor.tiles[2, 1]!));
        Assert.False(Fern.CanOccupy(run.floor.tiles[0, 2]!));
    }

    /// <summary>
    /// Each refusal has its own cause: (2, 1) is beside the wall but holds a fern, (1, 0) is bare
    /// but two rows from the wall, and (1, 2) is the wall itself.
    /// </summary>
    [Fact]
    public void Wall_side_grasses_need_bare_ground_beside_a_wall()
    {
        using var run = new TestRun(Map);
        run.floor.Put(new Fern(At(2, 1)));

        Assert.True(Mushroom.CanOccupy(run.floor.tiles[1, 1]!));
        Assert.True(Agave.CanOccupy(run.floor.tiles[1, 1]!));
        Assert.False(Mushroom.CanOccupy(run.floor.tiles[2, 1]!));
        Assert.False(Mushroom.CanOccupy(run.floor.tiles[1, 0]!));
        Assert.False(Mushroom.CanOccupy(run.floor.tiles[1, 2]!));
    }

    /// <summary>
    /// One creature is inside the block but neutral, another is an enemy but two cells away, so
    /// faction and distance are each tested alone.
    /// </summary>
    [Fact]
    public void Popping_a_redcap_makes_only_enemies_of_its_block_vulnerable()
    {
        using var run = new TestRun(Map);
        var player = run.AddPlayer(1, 1);
        var redcap = new Redcap(At(1, 1));
        var enemy = new TestCreature(At(2, 0));
        var neutral = new TestCreature(At(0, 0), Faction.Neutral);
        var farEnemy = new TestCreature(At(3, 1));
        run.floor.PutAll(redcap, enemy, neutral, farEnemy);
        var pulses = 0;
        redcap.OnNoteworthyAction += () => pulses++;

        redcap.Pop(player);

        Assert.Equal(7, enemy.statuses.FindOfType<VulnerableStatus>()!.stacks);
        Assert.Empty(neutral.statuses.list);
        Assert.Empty(farEnemy.statuses.list);
        Assert.Empty(player.statuses.list);
        Assert.True(redcap.IsDead);
        Assert.Equal(1, pulses);
    }

    /// <summary>
    /// Starting from 3, nine steps bring the total to 3 + 9 = 12. Twelve further steps are enough
    /// to have the flowers closed again.
    /// </summary>
    [Fact]
    public void Violets_starting_at_count_three_open_on_their_ninth_step_and_pacify_the_stander()
    {
        using var run = new TestRun(Map);
        var creature = new TestCreature(At(1, 1));
        var violets = new Violets(At(1, 1)) { countUp = 3 };
        run.floor.PutAll(creature, violets);
        Assert.Equal(1f, violets.timeNextAction);

        // Eight steps must leave the violets shut, each asking for the next turn one time unit
        // later, so that opening on the ninth is exact and not merely reached by then.
        for (var step = 1; step < 9; step++)
        {
            Assert.Equal(1f, violets.Step());
            Assert.False(violets.isOpen);
        }
        violets.Step();

        Assert.True(violets.isOpen);
        Assert.IsType<PacifiedStatus>(Assert.Single(creature.statuses.list));
        for (var step = 0; step < 12; step++)
        {
            violets.Step();
        }
        Assert.False(violets.isOpen);
    }

    /// <summary>
    /// The stacks equal the walls that touch the ivy by a side. At (1, 1) these are the one above
    /// and the one to the left, so 2; the diagonal walls do not count.
    /// </summary>
    [Fact]
    public void Vibrant_ivy_in_a_corner_survives_one_move_out_and_goes_on_the_second()
    {
        using var run = new TestRun("###", "#..", "#..");
        var player = run.AddPlayer(2, 0);
        var ivy = new VibrantIvy(At(1, 1));
        run.floor.Put(ivy);
        Assert.Equal(2, ivy.Stacks);

        // Entering is free and each move out costs a stack: the move to (2, 1) leaves one, the
        // move to (1, 0) takes the last.
        Walk(run, player, At(1, 1));
        Assert.True(player.isCamouflaged);
        Walk(run, player, At(2, 1));
        Assert.False(ivy.IsDead);

        Walk(run, player, At(1, 1), At(1, 0));
        Assert.True(ivy.IsDead);
    }

    [Fact]
    public void An_attack_from_within_vibrant_ivy_costs_it_a_stack()
    {
        using var run = new TestRun("#..", "#..");
        var player = run.AddPlayer(1, 1);
        // Only the wall to the left touches this cell by a side, so the ivy has one stack and a
        // single attack made from inside it is enough to kill it.
        var ivy = new VibrantIvy(At(1, 0));
        var target = new TestCreature(At(2, 0));
        run.floor.PutAll(ivy, target);
        Walk(run, player, At(1, 0));

        AttackOnce(run, player, target);

        Assert.True(ivy.IsDead);
    }
}
