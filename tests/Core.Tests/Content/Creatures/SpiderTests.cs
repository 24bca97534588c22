/*
 * Covers spiders, the webs they spin and the poison of their bite, then what a web does to others
 * standing on it. Whoever is on a web carries a WebbedStatus, and its isDebuff flag tells a held
 * creature from one that moves freely, such as the spider or a player in spider sandals. Placing
 * or moving an actor queues work, so the tests drain the run before they look at that status.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class SpiderTests
{
    [Fact]
    public void On_bare_ground_it_announces_a_web_for_one_generic_turn_then_spins_it_over_any_grass()
    {
        using var run = new TestRun("...");
        var grass = new TestGrass(new Vector2Int(1, 0)).On(run);
        var spider = new Spider(new Vector2Int(1, 0)).On(run).Awake();

        var spin = Assert.IsType<TelegraphedTask>(spider.GetNextTask());
        Assert.Equal(ActionType.GENERIC, spin.type);
        // The announced action is held as a delegate inside the telegraphed task, so its method
        // name is what tells which action will run.
        Assert.Equal(nameof(Spider.DoNotRename_PutWeb), ((GenericBaseAction)spin.then).action.Method.Name);

        // The first step only announces and leaves the cell's grass alone. The second spins the
        // web, which replaces that grass and kills it.
        spider.StepAndDrain(run);
        Assert.Null(run.floor.grasses[spider.pos] as Web);
        spider.StepAndDrain(run);

        Assert.IsType<Web>(run.floor.grasses[spider.pos]);
        Assert.True(grass.IsDead);
        Assert.True(spider.statuses.Has<WebbedStatus>());
        Assert.False(spider.statuses.FindOfType<WebbedStatus>()!.isDebuff);
    }

    [Fact]
    public void On_its_web_it_bites_a_neighbour_for_no_damage_and_one_stack_of_poison()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        new Web(new Vector2Int(1, 0)).On(run);
        var spider = new Spider(new Vector2Int(1, 0)).On(run).Awake();
        run.Drain();

        Assert.IsType<AttackTask>(spider.GetNextTask());
        // GetNextTask was called only to look at the choice; clearing lets the two steps choose
        // for themselves. Each bite adds one stack and no damage, hence 2 stacks and 12 health.
        spider.ClearTasks();
        spider.StepAndDrain(run);
        spider.StepAndDrain(run);

        Assert.Equal(12, player.hp);
        Assert.Equal(2, player.statuses.FindOfType<PoisonedStatus>()!.stacks);
    }

    /// <summary>
    /// With a web at x = 0 the bare cell at 2 is the choice. With both neighbours webbed there is
    /// nothing to prefer, and -1 stands for either one being accepted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 2)]
    [InlineData(new[] { 0, 2 }, -1)]
    public void Wandering_it_prefers_a_cell_where_it_can_spin_again(int[] webbedXs, int expectedX)
    {
        using var run = new TestRun("...");
        new Web(new Vector2Int(1, 0)).On(run);
        foreach (var x in webbedXs)
        {
            new Web(new Vector2Int(x, 0)).On(run);
        }
        var spider = new Spider(new Vector2Int(1, 0)).On(run).Awake();

        var walk = Assert.IsType<MoveToTargetTask>(spider.GetNextTask());

        if (expectedX >= 0)
        {
            Assert.Equal(new Vector2Int(expectedX, 0), walk.target);
        }
        else
        {
            Assert.Contains(walk.target.x, webbedXs);
        }
    }

    [Fact]
    public void Boxed_in_on_its_web_with_nobody_to_bite_it_waits()
    {
        using var run = new TestRun("#.#");
        new Web(new Vector2Int(1, 0)).On(run);
        var spider = new Spider(new Vector2Int(1, 0)).On(run).Awake();
        Assert.IsType<WaitTask>(spider.GetNextTask());
    }

    [Fact]
    public void A_creature_on_a_web_spends_its_first_move_breaking_it_and_moves_freely_after()
    {
        using var run = new TestRun("....");
        new Web(new Vector2Int(0, 0)).On(run);
        var jackal = new Jackal(new Vector2Int(0, 0)).On(run).Awake();
        run.Drain();
        Assert.True(jackal.statuses.FindOfType<WebbedStatus>()!.isDebuff);

        jackal.task = new MoveToTargetTask(jackal, new Vector2Int(1, 0));
        // Breaking free costs the time of a move but not the distance: the jackal stays at x = 0
        // while web and status go. The move is spent, so a new task is given for the real one.
        Assert.Equal(0.67f, jackal.StepAndDrain(run));
        Assert.Equal(new Vector2Int(0, 0), jackal.pos);
        Assert.Null(run.floor.grasses[new Vector2Int(0, 0)]);
        Assert.False(jackal.statuses.Has<WebbedStatus>());

        jackal.task = new MoveToTargetTask(jackal, new Vector2Int(1, 0));
        jackal.StepAndDrain(run);
        Assert.Equal(new Vector2Int(1, 0), jackal.pos);
    }

    [Fact]
    public void Clearing_the_players_debuffs_also_destroys_the_web_holding_the_player()
    {
        using var run = new TestRun("...");
        var web = new Web(new Vector2Int(1, 0)).On(run);
        var player = run.AddPlayer(0, 0);
        // The player is moved onto the web by setting the position, and the drain lets the web
        // take hold.
        player.pos = new Vector2Int(1, 0);
        run.Drain();
        Assert.True(player.statuses.FindOfType<WebbedStatus>()!.isDebuff);

        // Removing the debuff reaches back to its source, so the web dies along with the status.
        player.Replenish();

        Assert.True(web.IsDead);
    }

    [Fact]
    public void In_spider_sandals_the_player_walks_webs_freely_leaving_a_trail_until_the_charges_run_out()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        new Web(new Vector2Int(1, 0)).On(run);
        // The web at x = 1 is already there, so the three charges account for those at 0, 2 and 3.
        // After two moves, 3 - 2 = 1 is left.
        var sandals = new ItemSpiderSandals(3);
        player.inventory.AddItem(sandals, null);
        sandals.Equip(player);

        foreach (var x in new[] { 1, 2 })
        {
            player.Perform(new MoveBaseAction(player, new Vector2Int(x, 0)));
            run.Drain();
            Assert.Equal(new Vector2Int(x, 0), player.pos);
            Assert.False(player.statuses.FindOfType<WebbedStatus>()!.isDebuff);
        }
        Assert.Equal(1, sandals.stacks);
        player.Perform(new MoveBaseAction(player, new Vector2Int(3, 0)));
        // Checked before the drain, because the web from the last charge does not outlast it.
        // Afterwards only 0, 1 and 2 remain, and the empty sandals have left the footwear slot.
        Assert.IsType<Web>(run.floor.grasses[new Vector2Int(3, 0)]);
        run.Drain();

        Assert.Equal(new[] { 0, 1, 2 }, run.floor.grasses.OfType<Web>().Select(web => web.pos.x));
        Assert.Null(sandals.inventory);
        Assert.Null(player.equipment[EquipmentSlot.Footwear]);
    }

    [Theory]
    [InlineData('.', true)]
    [InlineData('h', false)]
    [InlineData(',', false)]
    [InlineData('#', false)]
    public void Webs_grow_on_ground_of_any_kind_only(char tile, bool takes)
    {
        using var run = new TestRun(tile + ".");
        Assert.Equal(takes, Web.CanOccupy(run.floor.tiles[0, 0]!));
        Assert.True(Web.CanOccupy(new FancyGround(new Vector2Int(1, 0))));
        // The same cell that could take a web refuses a second one once it holds one.
        new Web(new Vector2Int(1, 0)).On(run);
        Assert.False(Web.CanOccupy(run.floor.tiles[1, 0]!));
    }
}
