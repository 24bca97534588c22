/*
 * Checks what food and usable items do when the player eats, uses or refines them. A test gives
 * the player an item with Hold, runs one of its operations by name with Choose, and then reads the
 * player, the floor and what is left of the item. Eating and using take effect within Choose, but
 * Refine only sets a task, so those tests go on to run the turn loop. Items that grow or place
 * things are tested on maps where walls, ',' cells and bodies decide which cells are filled.
 */
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Astoria;
using Cavebloom.Core.Content.Grasses.Bacillomyte;
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Grasses.VileGrowth;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.ChangErsWillow;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Content.Plants.StoutShrub;
using Cavebloom.Core.Content.Plants.Weirdwood;
using Cavebloom.Core.Content.Plants.Wildwood;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Tests.Fixtures;
using static Cavebloom.Core.Tests.Content.Grasses.FloraSteps;

namespace Cavebloom.Core.Tests.Content.Items;

public class FoodAndUsableItemTests
{
    /// <summary>
    /// One eat or use by a player at 1 HP: the HP healed, the status it leaves and its stacks, and what is left of
    /// the item (its stacks or durability; null when it is gone).
    /// </summary>
    public static TheoryData<string, Func<Item>, string, int, Type?, int, int?> Actions => new()
    {
        { "Astoria", () => new ItemAstoria(), "Use", 4, null, 0, null },
        { "Redberry", () => new ItemRedberry(3), "Use", 2, null, 0, 2 },
        { "Agave Honey", () => new ItemAgaveHoney(), "Eat", 1, null, 0, null },
        { "Barkmeal", () => new ItemBarkmeal(), "Eat", 2, typeof(BarkmealStatus), 4, null },
        { "Flower Buds", () => new ItemFlowerBuds(), "Eat", 1, typeof(StrengthStatus), 3, 2 },
        { "Hearty Veggie", () => new ItemHeartyVeggie(), "Eat", 0, typeof(HeartyVeggieStatus), 6, null },
        { "Mushroom", () => new ItemMushroom(7), "Eat", 0, typeof(PumpedUpStatus), 7, null },
        { "Pumpkin", () => new ItemPumpkin(), "Eat", 0, typeof(StrengthStatus), 12, null },
        { "Wildwood Leaf", () => new ItemWildwoodLeaf(3), "Eat", 0, typeof(StatusWild), 25, 2 },
        { "Deathbloom Flower", () => new ItemDeathbloomFlower(2), "Eat", 0, typeof(FrenziedStatus), 3, 1 },
    };

    /// <summary>
    /// Starting at 1 HP leaves room for each heal in the table, the largest being 4, so no result
    /// is cut off by the player's maximum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Actions))]
    public void Eating_or_using_heals_gives_its_status_and_spends_the_item(
        string name, Func<Item> make, string operation, int healed, Type? status, int statusStacks, int? left)
    {
        using var run = new TestRun("...", "...", "...");
        var player = run.AddPlayer(1, 1);
        player.hp = 1;
        // The table holds factories, so the item is built for this run and its count starts at the
        // value written in the row.
        var item = player.Hold(make());
        Assert.Equal(name, item.displayName);

        player.Choose(item, operation);

        Assert.Equal(1 + healed, player.hp);
        if (status == null)
        {
            Assert.Empty(player.statuses.list);
        }
        else
        {
            // Requires exactly one status of exactly the given type; the cast to StackingStatus is
            // there to read its stacks.
            var given = Assert.IsAssignableFrom<StackingStatus>(Assert.Single(player.statuses.list));
            Assert.IsType(status, given);
            Assert.Equal(statusStacks, given.stacks);
        }
        if (left is { } remaining)
        {
            Assert.True(player.Holds(item));
            // Items count down in one of two ways. Stackable ones are read by stacks, and anything
            // else must be durable or the cast fails the case.
            Assert.Equal(remaining, item is IStackable stackable ? stackable.stacks : ((IDurable)item).durability);
        }
        else
        {
            Assert.False(player.Holds(item));
        }
    }

    /// <summary>
    /// The order of the two effects shows only at full health. With the maximum raised first, 12 +
    /// 2 = 14 of 16; healing first would be lost against the old maximum of 12.
    /// </summary>
    [Fact]
    public void Barkmeal_raises_the_maximum_before_it_heals_so_a_full_player_still_gains_two()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);

        player.Choose(player.Hold(new ItemBarkmeal()), "Eat");

        Assert.Equal(16, player.maxHp);
        Assert.Equal(14, player.hp);
    }

    /// <summary>
    /// Frenzy must be the only status left. A weakness that was not cured would make two and fail
    /// the single-item check.
    /// </summary>
    [Fact]
    public void A_deathbloom_flower_cures_weakness_before_the_frenzy_starts()
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        player.statuses.Add(new WeaknessStatus(2));

        player.Choose(player.Hold(new ItemDeathbloomFlower(1)), "Eat");

        Assert.IsType<FrenziedStatus>(Assert.Single(player.statuses.list));
    }

    /// <summary>Put at the player's cell, the item rolls off the player onto the one free cell beside it.</summary>
    [Fact]
    public void Eating_a_pumpkin_leaves_a_new_helmet_on_the_ground_beside_the_player()
    {
        // Walls on both sides leave (1, 1) as the only place to land, so the cell can be checked
        // exactly.
        using var run = new TestRun("#.#", "#.#");
        var player = run.AddPlayer(1, 0);

        player.Choose(player.Hold(new ItemPumpkin()), "Eat");

        var lying = Assert.Single(run.floor.items);
        Assert.Equal(At(1, 1), lying.pos);
        // The item keeps the cell it set out from as well as the one where it came to rest.
        Assert.Equal(player.pos, lying.start);
        var helmet = Assert.IsType<ItemPumpkinHelmet>(lying.item);
        Assert.Equal(9, helmet.durability);
    }

    /// <summary>
    /// Each row lacks one thing only: 3 stacks with plenty of water, then enough stacks with 24
    /// water.
    /// </summary>
    [Theory]
    [InlineData(3, 100, "Gather 4 stacks of Agave first.")]
    [InlineData(4, 24, "Need <color=lightblue>25</color> water.")]
    public void Refining_too_little_agave_or_with_too_little_water_is_refused_and_costs_nothing(int stacks, int water, string message)
    {
        using var run = new TestRun();
        var player = run.AddPlayer(0, 0);
        player.water = water;
        var agave = player.Hold(new ItemAgave(stacks));
        var refusals = new List<string>();
        // Run through the turn loop, a refusal is reported by this event and not thrown at the
        // caller, so the handler must be attached before the loop starts.
        run.model.turnManager.OnPlayerCannotPerform += refusal => refusals.Add(refusal.Message);

        player.Choose(agave, "Refine");
        // ToList reads the sequence to its end; the steps are carried out as it is read.
        run.model.StepUntilPlayerChoice().ToList();

        Assert.Equal(new[] { message }, refusals);
        Assert.Equal(water, player.water);
        Assert.Equal(stacks, agave.stacks);
        Assert.Empty(run.floor.items);
    }

    [Fact]
    public void Refining_four_agave_takes_the_players_next_action_and_25_water_and_leaves_honey_beside_the_player()
    {
        using var run = new TestRun("#.#", "#.#");
        var player = run.AddPlayer(1, 0);
        player.water = 30;
        var agave = player.Hold(new ItemAgave(4));

        // Choosing the operation costs nothing yet: the water is still 30. When the turn runs, 25
        // water and all four stacks go, and the clock moves on by 1.
        player.Choose(agave, "Refine");
        Assert.IsType<GenericPlayerTask>(player.task);
        Assert.Equal(30, player.water);
        run.model.StepUntilPlayerChoice().ToList();

        Assert.Equal(5, player.water);
        Assert.False(player.Holds(agave));
        Assert.IsType<ItemAgaveHoney>(run.floor.items[At(1, 1)]!.item);
        Assert.Equal(1f, run.model.time);
    }

    /// <summary>
    /// Both creatures are near, but one is hidden and the other friendly. With no target, the
    /// potion must not be spent.
    /// </summary>
    [Fact]
    public void A_vile_potion_with_no_enemy_in_sight_grows_nothing_and_keeps_its_stacks()
    {
        using var run = new TestRun(".#...", ".....");
        var player = run.AddPlayer(0, 1);
        // Behind the wall, and an ally in plain sight.
        run.floor.Put(new TestCreature(At(2, 1)));
        run.floor.Put(new TestCreature(At(0, 0), Faction.Ally));
        var potion = player.Hold(new ItemVilePotion(4));

        player.Choose(potion, "Use");

        Assert.Equal(4, potion.stacks);
        Assert.Empty(run.floor.grasses);
    }

    /// <summary>
    /// The line to (4, 1) gives (0, 1), (1, 1), (3, 1) and (4, 1), skipping the ',' cell at (2, 1)
    /// without ending there. The line to (2, 0) adds (1, 0) and (2, 0). The shared start grows
    /// once, and one stack pays for both enemies.
    /// </summary>
    [Fact]
    public void A_vile_potion_lines_every_visible_enemy_with_growth_on_ground_only_the_players_cell_included()
    {
        using var run = new TestRun(
            ".....",
            "..,..",
            ".....");
        var player = run.AddPlayer(0, 1);
        run.floor.Put(new TestCreature(At(4, 1)));
        run.floor.Put(new TestCreature(At(2, 0)));
        var potion = player.Hold(new ItemVilePotion(2));

        player.Choose(potion, "Use");

        // The order of growth is not part of the rule, so cells are sorted by x and then y before
        // they are compared.
        var grown = run.floor.grasses.OfType<VileGrowth>().Select(g => g.pos).OrderBy(p => p.x).ThenBy(p => p.y);
        Assert.Equal(new[] { At(0, 1), At(1, 0), At(1, 1), At(2, 0), At(3, 1), At(4, 1) }, grown);
        Assert.Equal(1, potion.stacks);
    }

    /// <summary>
    /// In the corner the block shrinks to four cells. The ',' at (0, 1) and the wall at (1, 1) take
    /// no grass, which leaves the user's own cell and the one beside it.
    /// </summary>
    [Fact]
    public void A_bacillomyte_grows_on_the_ground_of_the_block_around_the_user_clamped_at_the_edge()
    {
        using var run = new TestRun(
            "...",
            ",#.",
            "...");
        var player = run.AddPlayer(0, 0);
        var item = player.Hold(new ItemBacillomyte());

        player.Choose(item, "Use");

        Assert.Equal(new[] { At(0, 0), At(1, 0) }, run.floor.grasses.OfType<Bacillomyte>().Select(g => g.pos).OrderBy(p => p.x));
        Assert.Equal(3, item.durability);
    }

    /// <summary>
    /// Of the nine cells in the block, the wall, the user and the neighbour at (2, 2) are taken, so
    /// 9 - 3 = 6 mushrooms appear. They cost one charge together, not one each.
    /// </summary>
    [Fact]
    public void A_germ_puts_allied_thick_mushrooms_on_every_free_cell_around_the_user()
    {
        using var run = new TestRun(
            "#..",
            "...",
            "...");
        var player = run.AddPlayer(1, 1);
        var neighbour = run.Sturdy(2, 2);
        var germ = player.Hold(new ItemGerm());

        player.Choose(germ, "Use");

        var mushrooms = run.floor.bodies.OfType<ThickMushroom>().ToList();
        Assert.Equal(6, mushrooms.Count);
        Assert.All(mushrooms, m => Assert.Equal(Faction.Ally, m.faction));
        Assert.DoesNotContain(mushrooms, m => m.pos == At(0, 2) || m.pos == At(2, 2) || m.pos == At(1, 1));
        Assert.Equal(3, germ.durability);
    }

    /// <summary>
    /// Each number is how many uses a new item allows, so it has to change along with that item's
    /// starting durability.
    /// </summary>
    public static TheoryData<Func<Item>, int> Charges => new()
    {
        { () => new ItemFlowerBuds(), 3 },
        { () => new ItemBacillomyte(), 4 },
        { () => new ItemGerm(), 4 },
    };

    [Theory]
    [MemberData(nameof(Charges))]
    public void A_durable_food_or_tool_is_gone_after_its_last_charge(Func<Item> make, int charges)
    {
        using var run = new TestRun(".....", ".....", ".....", ".....", ".....");
        var player = run.AddPlayer(2, 2);
        player.hp = 1;
        var item = player.Hold(make());
        var operation = item is IEdible ? "Eat" : "Use";

        // The loop stops one use short, so the item is seen to be still held with its last charge
        // and gone only after the final use. Draining after each use settles pending effects
        // before the next one.
        for (var use = 1; use < charges; use++)
        {
            player.Choose(item, operation);
            run.Drain();
        }
        Assert.True(player.Holds(item));
        player.Choose(item, operation);

        Assert.False(player.Holds(item));
    }
}
