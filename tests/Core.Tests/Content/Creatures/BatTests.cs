/*
 * Pins how a bat sleeps, hunts, bites and heals, and how the tooth item passes that healing to its
 * wearer. Each test sets creatures on a small TestRun floor and wakes those that must act. Some
 * then step the bat or drain the run's pending work, while others ask it directly for its target
 * or next task.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class BatTests
{
    [Fact]
    public void Its_seventh_awake_action_puts_it_into_a_deep_sleep_that_the_player_does_not_break()
    {
        using var run = new TestRun("........", "........");
        var bat = new Bat(new Vector2Int(4, 0)).On(run).Awake();
        for (var action = 0; action < 6; action++)
        {
            bat.StepAndDrain(run);
        }
        Assert.IsNotType<SleepTask>(bat.task);

        bat.StepAndDrain(run);
        var sleep = Assert.IsType<SleepTask>(bat.task);
        Assert.True(sleep.isDeepSleep);
        Assert.Equal(7, bat.turnsUntilSleep);

        // The bat has moved by itself, so the player is placed beside wherever it ended: on its
        // left, or at x = 1 when it sits at the left edge. The sleep task must survive four more
        // steps with the player there and be replaced on the fifth.
        run.AddPlayer(bat.pos.x > 0 ? bat.pos.x - 1 : 1, bat.pos.y);
        for (var turn = 0; turn < 4; turn++)
        {
            bat.StepAndDrain(run);
            Assert.Same(sleep, bat.task);
        }
        bat.StepAndDrain(run);
        Assert.NotSame(sleep, bat.task);
    }

    [Theory]
    [InlineData(0, "Jackal", typeof(ChaseDynamicTargetTask))]
    [InlineData(2, "Jackal", typeof(ChaseDynamicTargetTask))]
    [InlineData(3, "Player", typeof(AttackTask))]
    public void It_hunts_the_nearest_creature_but_never_a_bat_the_later_one_winning_a_tie(int playerX, string expected, Type task)
    {
        using var run = new TestRun("........");
        var player = run.AddPlayer(playerX, 0);
        var bat = new Bat(new Vector2Int(4, 0)).On(run).Awake();
        new Bat(new Vector2Int(5, 0)).On(run);
        var jackal = new Jackal(new Vector2Int(6, 0)).On(run);

        // Distances from the bat at x = 4: the other bat is 1 away and ignored, the jackal 2. A
        // player at 0 is farther, at 2 ties and loses to the jackal added later, and at 3 is
        // nearest and close enough to attack.
        Actor target = expected == "Jackal" ? jackal : player;
        Assert.Same(target, bat.SelectTarget());
        Assert.IsType(task, bat.GetNextTask());
    }

    [Fact]
    public void Next_to_its_target_it_bites_and_heals_one_for_a_bite_that_hurts()
    {
        using var run = new TestRun("...");
        var bat = new Bat(new Vector2Int(0, 0)).On(run).Awake();
        var jackal = new Jackal(new Vector2Int(1, 0)).On(run).Awake();
        bat.hp = 5;

        Assert.IsType<AttackTask>(bat.GetNextTask());
        bat.Attack(jackal, 1);
        // The healing follows the damage: 1 lifts hp from 5 to 6, while 0 leaves it at 6.
        Assert.Equal(6, bat.hp);

        bat.Attack(jackal, 0);
        Assert.Equal(6, bat.hp);
    }

    [Fact]
    public void With_nothing_to_hunt_it_wanders()
    {
        using var run = new TestRun("...");
        var bat = new Bat(new Vector2Int(1, 0)).On(run).Awake();
        Assert.IsType<MoveRandomlyTask>(bat.GetNextTask());
    }

    [Theory]
    [InlineData(true, 6)]
    [InlineData(false, 5)]
    public void The_tooth_heals_the_wearer_by_the_damage_of_its_one_blow_and_is_gone(bool hurts, int hpAfter)
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        Actor target = hurts ? new Jackal(new Vector2Int(1, 0)).Awake() : new Snail(new Vector2Int(1, 0)).Awake();
        target.On(run);
        if (!hurts)
        {
            // The shell makes the blow do no damage, so hp stays at 5, yet the tooth is used up
            // all the same.
            target.statuses.Add(new InShellStatus());
        }
        var tooth = new ItemBatTooth();
        player.inventory.AddItem(tooth, null);
        tooth.Equip(player);
        player.hp = 5;
        // The spread of exactly 1 to 1 is what makes the expected 6 hp certain.
        Assert.Equal((1, 1), player.BaseAttackDamage());

        player.Attack(target);
        run.Drain();

        Assert.Equal(hpAfter, player.hp);
        Assert.Null(tooth.inventory);
        Assert.Same(player.Hands, player.equipment[EquipmentSlot.Weapon]);
    }
}
