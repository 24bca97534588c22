/*
 * Covers the snail's slow walk, the shell it hides in, and the snail shell as an item that is
 * thrown and stacked. The creature tests step a Snail by hand and look at its task, position and
 * InShellStatus. The item tests give the player an ItemSnailShell and check both what the throw
 * does to its target and what it does to the stack. One throw runs through the task queue, another
 * calls Throw directly.
 */
using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Content.Creatures;

public class SnailTests
{
    [Fact]
    public void Every_move_is_followed_by_a_pause_and_a_wait_is_not()
    {
        using var run = new TestRun(".....");
        var snail = new Snail(new Vector2Int(0, 0)).On(run).Awake();
        snail.task = new MoveToTargetTask(snail, new Vector2Int(2, 0));

        // Three steps give move, wait, move. The wait comes in ahead of the walk, which is picked
        // up again afterwards with its target intact.
        snail.Step();
        Assert.Equal(new Vector2Int(1, 0), snail.pos);
        Assert.Equal(1, Assert.IsType<WaitTask>(snail.task).Turns);
        snail.Step();
        Assert.IsType<MoveToTargetTask>(snail.task);
        snail.Step();
        Assert.Equal(new Vector2Int(2, 0), snail.pos);
    }

    /// <summary>
    /// The shell takes two off attack damage, never below zero: from 4 health, blows of 0 and 2
    /// leave 4, and 5 - 2 = 3 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(2, 4)]
    [InlineData(5, 1)]
    public void Any_damage_even_none_sends_it_into_its_shell_which_blocks_two(int blow, int hpLeft)
    {
        using var run = new TestRun("...");
        var snail = new Snail(new Vector2Int(1, 0)).On(run).Awake();

        // Zero damage is enough to trigger the shell.
        snail.TakeDamage(0, null);
        var shell = Assert.Single(snail.statuses.list.OfType<InShellStatus>());
        Assert.Equal(4, shell.stacks);
        // Lowered by hand so that the next blow visibly refills the same status to 4 instead of
        // adding a second one.
        shell.stacks = 2;

        snail.TakeAttackDamage(blow, null);

        Assert.Equal(hpLeft, snail.hp);
        Assert.Same(shell, Assert.Single(snail.statuses.list.OfType<InShellStatus>()));
        Assert.Equal(4, shell.stacks);
    }

    [Fact]
    public void In_its_shell_it_spends_four_actions_waiting_then_comes_out()
    {
        using var run = new TestRun(".......");
        var snail = new Snail(new Vector2Int(0, 0)).On(run).Awake();
        snail.statuses.Add(new InShellStatus());
        var walk = new MoveToTargetTask(snail, new Vector2Int(6, 0));
        snail.task = walk;

        for (var action = 0; action < 4; action++)
        {
            snail.StepAndDrain(run);
        }
        Assert.Equal(new Vector2Int(0, 0), snail.pos);
        // The walk is used up even though the snail stays put: six cells of path less four blocked
        // actions leaves 2. A task given to a snail in its shell therefore loses steps.
        Assert.Equal(2, walk.path.Count);
        Assert.False(snail.statuses.Has<InShellStatus>());

        snail.task = new MoveToTargetTask(snail, new Vector2Int(1, 0));
        snail.StepAndDrain(run);
        Assert.Equal(new Vector2Int(1, 0), snail.pos);
    }

    [Fact]
    public void A_thrown_shell_hits_an_enemy_or_neutral_in_sight_for_three_and_spends_one()
    {
        using var run = new TestRun("......");
        var player = run.AddPlayer(0, 0);
        var boombug = new Boombug(new Vector2Int(2, 0)).On(run);
        var blob = new Blob(new Vector2Int(4, 0)).On(run).Awake();
        var shells = new ItemSnailShell(2);
        player.inventory.AddItem(shells, null);
        ITargetedAction<Actor> throwing = shells;

        Assert.Equal("Throw", throwing.TargettedActionName);
        // The blob comes first although the boombug is nearer, so the list is not ordered by
        // distance alone.
        Assert.Equal(new Actor[] { blob, boombug }, throwing.Targets(player));
        // This only gives the player a task; the shell flies when StepToChoice runs it.
        throwing.PerformTargettedAction(player, blob);
        Assert.Equal("Throw", player.task!.Name);
        run.StepToChoice();

        Assert.Equal(5, blob.hp);
        Assert.Equal(1, shells.stacks);
    }

    [Fact]
    public void A_shell_thrown_at_a_target_that_died_meanwhile_is_still_spent()
    {
        using var run = new TestRun("......");
        var player = run.AddPlayer(0, 0);
        var blob = new Blob(new Vector2Int(3, 0)).On(run);
        var shell = new ItemSnailShell(1);
        player.inventory.AddItem(shell, null);

        // The target is dead before the throw. The only shell is still used up, which empties the
        // stack and takes the item out of the inventory.
        blob.Kill(null);
        shell.Throw(player, blob);

        Assert.Null(shell.inventory);
        Assert.Empty(player.inventory.ItemsNonNull());
    }

    [Fact]
    public void Shells_merge_up_to_three_and_the_fourth_starts_a_new_item()
    {
        using var run = new TestRun("...");
        var player = run.AddPlayer(0, 0);
        for (var shell = 0; shell < 4; shell++)
        {
            player.inventory.AddItem(new ItemSnailShell(1), null);
        }
        // Single shells fill the first stack to its limit of 3, and the fourth opens a second
        // slot.
        Assert.Equal(new[] { 3, 1 }, player.inventory.ItemsNonNull().Cast<IStackable>().Select(item => item.stacks));
        var refusal = Assert.Throws<ArgumentException>(() => ((IStackable)player.inventory[0]!).stacks = -1);
        Assert.StartsWith("Setting negative stack!", refusal.Message);
    }
}
