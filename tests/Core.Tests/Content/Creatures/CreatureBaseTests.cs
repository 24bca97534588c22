/*
 * Checks what creatures have in common: their base numbers, waking, the choice of the next task,
 * loot, and the shared tasks for announcing, striking and leaping. Real kinds are built by name
 * through CreatureKinds, while small private actors isolate a single rule, such as having nothing
 * to do or paying an unusual cost. Step runs one action and returns its time cost, and Drain
 * settles what that action queued. Loot depends on the random generator's state at construction,
 * so the seed must be chosen before the creature is made.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class CreatureBaseTests
{
    /// <summary>
    /// After the name come hp, faction, lowest and highest attack damage, move cost, wait cost and
    /// turn priority. A jackal's move at 0.67 makes about three moves in two time units; a boombug
    /// at 2 makes one.
    /// </summary>
    [Theory]
    [InlineData("Jackal", 2, Faction.Enemy, 1, 2, 0.67f, 1f, 50f)]
    [InlineData("Blob", 8, Faction.Enemy, 2, 3, 1f, 1f, 50f)]
    [InlineData("Snail", 4, Faction.Enemy, 2, 2, 1f, 1f, 50f)]
    [InlineData("Bat", 7, Faction.Enemy, 1, 1, 1f, 1f, 50f)]
    [InlineData("Spider", 5, Faction.Enemy, 0, 0, 1f, 1f, 50f)]
    [InlineData("Boombug", 1, Faction.Neutral, 0, 0, 2f, 2f, 50f)]
    [InlineData("BoombugCorpse", 1, Faction.Neutral, 3, 3, 1f, 1f, 30f)]
    [InlineData("Blobmother", 36, Faction.Enemy, 3, 4, 1f, 1f, 51f)]
    public void Each_kind_states_its_numbers(string kind, int hp, Faction faction, int min, int max, float move, float wait, float priority)
    {
        using var run = new TestRun("...");
        var creature = CreatureKinds.Make(kind, 0, 0);

        Assert.Equal((hp, hp), (creature.hp, creature.baseMaxHp));
        Assert.Equal(faction, creature.faction);
        Assert.Equal((min, max), creature.BaseAttackDamage());
        Assert.Equal((move, wait), (creature.GetActionCost(ActionType.MOVE), creature.GetActionCost(ActionType.WAIT)));
        // Attack and generic actions cost 1 for the listed kinds, so a slow walker still strikes
        // at normal speed.
        Assert.Equal((1f, 1f), (creature.GetActionCost(ActionType.ATTACK), creature.GetActionCost(ActionType.GENERIC)));
        Assert.Equal(priority, creature.turnPriority);
    }

    [Theory]
    [InlineData("Jackal")]
    [InlineData("Blob")]
    [InlineData("Snail")]
    [InlineData("Bat")]
    [InlineData("Spider")]
    [InlineData("Boombug")]
    [InlineData("Blobmother")]
    public void A_creature_born_asleep_wakes_surprised_only_when_it_sees_a_player_it_can_target(string kind)
    {
        // The wall at x 5 separates the second creature from the player, while the first has a
        // clear view from x 2.
        using var run = new TestRun(".....#.");
        var player = run.AddPlayer(0, 0);
        var inView = CreatureKinds.Make(kind, 2, 0).On(run);
        var behindWall = CreatureKinds.Make(kind, 6, 0).On(run);
        Assert.IsType<SleepTask>(inView.task);

        inView.StepAndDrain(run);
        behindWall.StepAndDrain(run);

        Assert.IsNotType<SleepTask>(inView.task);
        Assert.True(inView.statuses.Has<SurprisedStatus>());
        Assert.IsType<SleepTask>(behindWall.task);

        // This one stands in plain view at x 3, so if it stays asleep the reason is the modifier
        // on the player, not the line of sight.
        var camouflaged = CreatureKinds.Make(kind, 3, 0).On(run);
        player.nonserializedModifiers.Add(new Camouflage());
        camouflaged.StepAndDrain(run);
        Assert.IsType<SleepTask>(camouflaged.task);
    }

    /// <summary>
    /// Has no members: its presence among the player's modifiers is what creatures look for.
    /// </summary>
    private sealed class Camouflage : IPlayerCamouflage;

    /// <summary>A creature whose own rule only ever walks to its own cell: a task that is done before it starts.</summary>
    private sealed class Stuck : AIActor
    {
        /// <summary>
        /// Creatures are born with a sleep task. Clearing it makes the first step ask GetNextTask
        /// straight away.
        /// </summary>
        public Stuck(Vector2Int pos) : base(pos) { ClearTasks(); }
        public int decisions;
        public override ActorTask GetNextTask()
        {
            decisions++;
            return new MoveToTargetTask(this, pos);
        }
    }

    [Fact]
    public void A_creature_that_finds_nothing_to_do_asks_three_times_logs_and_waits_a_turn()
    {
        using var run = new TestRun("...");
        var stuck = new Stuck(new Vector2Int(1, 0)).On(run);

        var cost = stuck.Step();

        // Each answer is already complete, so the step asks again up to the limit of three. The
        // fallback wait costs 1, which keeps time moving instead of looping forever on a creature
        // that cannot act.
        Assert.Equal(3, stuck.decisions);
        Assert.Equal(1f, cost);
        Assert.True(run.Logged(LogLevel.Warning, stuck + " reached MaxSkippedActions!"));
        Assert.Null(stuck.task);
    }

    /// <summary>
    /// Gives the same recognisable answer whenever asked, a wait of 2, which a jackal's own rule
    /// would not be mistaken for.
    /// </summary>
    private sealed class Scripted : AI
    {
        public Scripted(Actor actor) { this.actor = actor; }
        private readonly Actor actor;
        public override ActorTask GetNextTask() => new WaitTask(actor, 2);
    }

    [Fact]
    public void An_override_decides_instead_of_the_creature_from_its_next_step_on()
    {
        using var run = new TestRun("...");
        var jackal = new Jackal(new Vector2Int(1, 0)).On(run);

        jackal.SetAI(new Scripted(jackal));
        // Installing the override also drops the current task, so the sleep the jackal was born
        // with does not delay it.
        Assert.Null(jackal.task);
        jackal.Step();

        // The wait began at 2 and the step used one turn, leaving 1.
        Assert.Equal(1, Assert.IsType<WaitTask>(jackal.task).Turns);
    }

    /// <summary>
    /// Kind, drop chance, item type and stack size. A stack size of 0 marks an item that does not
    /// stack, matching the fallback in the test below.
    /// </summary>
    public static TheoryData<string, float, Type, int> LootKinds => new()
    {
        { "Snail", 0.1f, typeof(ItemSnailShell), 1 },
        { "Bat", 0.2f, typeof(ItemBatTooth), 0 },
        { "Spider", 0.1f, typeof(ItemSpiderSandals), 15 },
    };

    [Theory]
    [MemberData(nameof(LootKinds))]
    public void Loot_is_one_draw_at_construction_and_falls_where_the_creature_died(string kind, float chance, Type loot, int stacks)
    {
        using var run = new TestRun("...", "...");
        // Picks a seed by its first random value, which works because the loot roll is the first
        // draw the constructor makes. Adding an earlier draw there would break this test. At a
        // chance of 0.1, a value of 0.1 or more gives nothing and anything lower gives the item.
        CreatureWorld.SeedWhoseFirstValue(value => value >= chance);
        var without = (AIActor)CreatureKinds.Make(kind, 0, 0);
        Assert.Empty(without.inventory.ItemsNonNull());

        CreatureWorld.SeedWhoseFirstValue(value => value < chance);
        var carrier = (AIActor)CreatureKinds.Make(kind, 1, 1).On(run);
        var item = Assert.Single(carrier.inventory.ItemsNonNull());
        Assert.IsType(loot, item);
        Assert.Equal(stacks, (item as IStackable)?.stacks ?? 0);

        carrier.Kill(null);
        // Death queues the drop, so the cell is still empty until the drain. What then lies there
        // is the same item object the creature carried.
        Assert.Null(run.floor.items[carrier.pos]);
        run.Drain();

        Assert.Same(item, run.floor.items[new Vector2Int(1, 1)]?.item);
    }

    [Fact]
    public void A_creature_without_loot_drops_nothing()
    {
        using var run = new TestRun("...");
        var jackal = new Jackal(new Vector2Int(1, 0)).On(run);
        jackal.Kill(null);
        run.Drain();
        Assert.Empty(run.floor.items);
    }

    /// <summary>
    /// Raises its own generic cost to 3, so that a cost taken from the action's type can be told
    /// apart from the usual 1.
    /// </summary>
    private sealed class CostlyGeneric : Actor, IActionCostModifier
    {
        public CostlyGeneric(Vector2Int pos) : base(pos) { }
        public ActionCosts Modify(ActionCosts input)
        {
            input[ActionType.GENERIC] = 3;
            return input;
        }
    }

    [Fact]
    public void An_announced_action_warns_at_the_cost_of_its_type_then_acts_and_ends()
    {
        using var run = new TestRun("...");
        var actor = new CostlyGeneric(new Vector2Int(0, 0)).On(run);
        var acted = 0;
        actor.task = new TelegraphedTask(actor, 1, new GenericBaseAction(actor, () => acted++));

        // The warning step already costs 3 without acting; the second step costs 3 again, acts
        // once and clears the task.
        Assert.Equal(3f, actor.Step());
        Assert.Equal(0, acted);
        Assert.Equal(3f, actor.Step());
        Assert.Equal(1, acted);
        Assert.Null(actor.task);
    }

    /// <summary>
    /// Start cell, offset, whether a body stands there, and end cell. The last text row is y 0, so
    /// the wall is at (2,0). The rows cover a body that is hit while the striker stays, a free
    /// diagonal cell at (2,2) that is entered, the wall, and a target off the map at (2,-1).
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, true, 1, 1)]
    [InlineData(1, 1, 1, 1, false, 2, 2)]
    [InlineData(1, 1, 1, -1, false, 1, 1)]
    [InlineData(1, 0, 0, -1, false, 1, 0)]
    public void A_directional_strike_warns_exactly_one_turn_then_hits_a_body_or_steps_where_it_can(
        int x, int y, int dx, int dy, bool bodyThere, int endX, int endY)
    {
        using var run = new TestRun("...", "...", "..#");
        var striker = new Hitter(new Vector2Int(x, y)).On(run);
        var offset = new Vector2Int(dx, dy);
        var victim = bodyThere ? new TestActor(striker.pos + offset).On(run) : null;
        var struck = new List<Vector2Int>();
        striker.OnAttackGround += struck.Add;
        striker.task = new AttackOrMoveDirectionTask(striker, offset, 5);

        striker.Step();
        Assert.Empty(struck);
        striker.Step();

        Assert.Equal(new Vector2Int(endX, endY), striker.pos);
        Assert.Equal(bodyThere ? new[] { striker.pos + offset } : [], struck);
        // The hit takes 2 of the victim's 8 hp. With no victim both sides become 8, so the line
        // then checks nothing.
        Assert.Equal(bodyThere ? 6 : 8, victim?.hp ?? 8);
        Assert.Null(striker.task);
    }

    [Fact]
    public void A_leap_lands_on_any_free_cell_costs_a_move_and_stays_put_before_an_occupied_one()
    {
        using var run = new TestRun(".....");
        var hopper = new Hitter(new Vector2Int(0, 0)).On(run);
        new TestActor(new Vector2Int(4, 0)).On(run);

        hopper.task = new JumpToTargetTask(hopper, new Vector2Int(3, 0));
        // Three cells in one leap cost 1, the price of a single move.
        Assert.Equal(1f, hopper.Step());
        Assert.Equal(new Vector2Int(3, 0), hopper.pos);

        hopper.task = new JumpToTargetTask(hopper, new Vector2Int(4, 0));
        hopper.Step();
        Assert.Equal(new Vector2Int(3, 0), hopper.pos);
    }

    private sealed class Hitter : Actor
    {
        public Hitter(Vector2Int pos) : base(pos) { }
        public override (int min, int max) BaseAttackDamage() => (2, 2);
    }
}
