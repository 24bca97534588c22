/*
 * Checks that an entity's answers follow its modifiers even though it keeps the list it walked for
 * earlier questions. The usual pattern is to ask, change one source of modifiers, then ask again
 * and expect the new answer. The sources are statuses, lent views, tasks, the grass or trigger on
 * the cell, worn items and faction. Most probes double the cost of a move, so 1 means the modifier
 * is absent and 2 means it counts once; Found is used where the order of the walk matters as well.
 */
using Cavebloom.Core.Content.Grasses.Bacillomyte;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Thornleaf;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Rules;

/// <summary>An entity keeps its walk of modifiers between questions; every way the game changes a list must show at once.</summary>
public class KeptModifiersTests
{
    /// <summary>
    /// The base cost of a move is 1 in these tests, so a modifier applied twice by mistake would
    /// show as 4 rather than 2.
    /// </summary>
    private sealed class DoubleMoves : IActionCostModifier
    {
        public ActionCosts Modify(ActionCosts input)
        {
            input[ActionType.MOVE] *= 2;
            return input;
        }
    }

    /// <summary>
    /// The grass is no cost modifier itself; it reaches the body on its cell through BodyModifier
    /// alone.
    /// </summary>
    private sealed class SlowGrass : Grass
    {
        public SlowGrass(Vector2Int pos) : base(pos) { BodyModifier = new DoubleMoves(); }
    }

    /// <summary>
    /// Being of both kinds lets one task be seen through the move cost and through Found. The
    /// damage Modify returns its input, so it marks the task's place in the walk without changing a
    /// number.
    /// </summary>
    private sealed class SlowTask : ActorTask, IActionCostModifier, IAttackDamageTakenModifier
    {
        public SlowTask(Actor actor) : base(actor) { }
        public override bool IsDone() => false;
        protected override BaseAction GetNextActionImpl() => new WaitBaseAction(actor);
        public ActionCosts Modify(ActionCosts input) => new DoubleMoves().Modify(input);
        public int Modify(int input) => input;
    }

    /// <summary>
    /// Unlike SlowTask this is not a cost modifier itself, so its effect shows only if the walk
    /// goes on into the task's own list.
    /// </summary>
    private sealed class LendingTask : ActorTask, IModifierProvider
    {
        public LendingTask(Actor actor) : base(actor) { }
        public override bool IsDone() => false;
        protected override BaseAction GetNextActionImpl() => new WaitBaseAction(actor);
        public void MyModifiers(List<object?> into) => into.Add(new DoubleMoves());
    }

    private static float MoveCost(Actor actor) => actor.GetActionCost(ActionType.MOVE);

    [Fact]
    public void Statuses_views_and_tasks_show_in_the_next_answer()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        // Asking before the first change gives the actor a chance to keep something that the
        // change must then make outdated.
        Assert.Equal(1f, MoveCost(actor));

        var slimed = new SlimedStatus();
        actor.statuses.Add(slimed);
        Assert.Equal(2f, MoveCost(actor));
        actor.statuses.Remove(slimed);
        Assert.Equal(1f, MoveCost(actor));

        // A status that ends itself leaves at the drain.
        var expiring = new SlimedStatus();
        actor.statuses.Add(expiring);
        Assert.Equal(2f, MoveCost(actor));
        expiring.Remove();
        run.Drain();
        Assert.Equal(1f, MoveCost(actor));

        var lent = new DoubleMoves();
        actor.nonserializedModifiers.Add(lent);
        Assert.Equal(2f, MoveCost(actor));
        actor.nonserializedModifiers.Remove(lent);
        Assert.Equal(1f, MoveCost(actor));

        actor.task = new SlowTask(actor);
        Assert.Equal(2f, MoveCost(actor));
        actor.task = new WaitTask(actor, 1);
        Assert.Equal(1f, MoveCost(actor));
        // The inserted task goes ahead of the waiting one and becomes current; GoToNextTask drops
        // it and brings the wait back.
        actor.InsertTasks(new SlowTask(actor));
        Assert.Equal(2f, MoveCost(actor));
        actor.GoToNextTask();
        Assert.Equal(1f, MoveCost(actor));
    }

    [Fact]
    public void A_grass_under_a_body_counts_when_the_body_steps_on_or_off_and_when_the_grass_comes_or_goes()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        run.floor.Put(new SlowGrass(new Vector2Int(1, 0)));
        Assert.Equal(1f, MoveCost(actor));

        // Only the position changes here. The grass is not touched, so the move itself must
        // refresh the actor's modifiers.
        actor.pos = new Vector2Int(1, 0);
        Assert.Equal(2f, MoveCost(actor));
        actor.pos = new Vector2Int(2, 0);
        Assert.Equal(1f, MoveCost(actor));

        var grown = new SlowGrass(actor.pos);
        run.floor.Put(grown);
        Assert.Equal(2f, MoveCost(actor));
        // Here the grass changes while the actor stands still, so the change must reach the body
        // on the cell.
        grown.BodyModifier = null;
        Assert.Equal(1f, MoveCost(actor));
        grown.BodyModifier = new DoubleMoves();
        Assert.Equal(2f, MoveCost(actor));
        // The modifier must be gone at once, as no drain comes between the kill and the question.
        grown.Kill(null);
        Assert.Equal(1f, MoveCost(actor));

        var other = new TestActor(new Vector2Int(3, 0));
        run.floor.Put(other);
        run.floor.Put(new SlowGrass(other.pos));
        Assert.Equal(2f, MoveCost(other));
        // The actor stands on bare ground at (2, 0) and the other on slow grass at (3, 0). The
        // swap changes both cells in one call, so both answers must turn over.
        actor.SwapPositions(other);
        Assert.Equal((2f, 1f), (MoveCost(actor), MoveCost(other)));
    }

    [Fact]
    public void A_trigger_counts_for_the_body_and_the_tile_on_its_cell_and_so_do_the_views_it_is_lent()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        var tile = run.floor.tiles[1, 0]!;
        Assert.False(Modifiers.Any<IActorEnterHandler>(actor));
        Assert.False(Modifiers.Any<IActorEnterHandler>(tile));

        var trigger = new Trigger(new Vector2Int(1, 0), _ => { });
        run.floor.Put(trigger);
        Assert.True(Modifiers.Any<IActorEnterHandler>(tile));
        // The tile shares the trigger's cell from the start, but the actor finds the trigger only
        // once it stands there too.
        actor.pos = new Vector2Int(1, 0);
        Assert.True(Modifiers.Any<IActorEnterHandler>(actor));

        var lent = new DoubleMoves();
        // The view is lent to the trigger and not to the actor, so the answer depends on a list
        // one step further along the walk.
        trigger.nonserializedModifiers.Add(lent);
        Assert.Equal(2f, MoveCost(actor));
        trigger.nonserializedModifiers.Remove(lent);
        Assert.Equal(1f, MoveCost(actor));

        run.floor.Remove(trigger);
        Assert.False(Modifiers.Any<IActorEnterHandler>(actor));
        Assert.False(Modifiers.Any<IActorEnterHandler>(tile));
    }

    [Fact]
    public void Worn_items_count_from_the_moment_they_are_put_on_until_they_come_off_after_the_task()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var task = new SlowTask(player);
        player.task = task;
        var shield = new ItemThornShield();
        player.inventory.AddItem(shield, null);
        // Carrying the shield is not enough: the damage stays 3 until it is equipped, then becomes
        // 4.
        Assert.Equal(3, Modifiers.Fold<IAttackDamageModifier, int>(player, 3));

        shield.Equip(player);
        Assert.Equal(4, Modifiers.Fold<IAttackDamageModifier, int>(player, 3));
        // The list is compared in order: the task comes before the modifier of the worn item.
        Assert.Equal(new object[] { task, shield.Modifiers[0] }, Found<IAttackDamageTakenModifier>(player));

        shield.Unequip(player);
        Assert.Equal(3, Modifiers.Fold<IAttackDamageModifier, int>(player, 3));
        Assert.Equal(new object[] { task }, Found<IAttackDamageTakenModifier>(player));
    }

    [Fact]
    public void A_kind_found_nowhere_on_the_walk_answers_the_task_alone_only_while_the_task_is_of_that_kind()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        actor.task = new WaitTask(actor, 1);
        // The walk is kept from the second question on.
        Assert.Equal((1f, 1f), (MoveCost(actor), MoveCost(actor)));

        // Nothing else on the walk changes the move cost, so the answer turns on the current task
        // alone. It must follow a task that is such a modifier, one that is not, and one that only
        // lends one.
        actor.task = new SlowTask(actor);
        Assert.Equal(2f, MoveCost(actor));
        actor.task = new WaitTask(actor, 1);
        Assert.Equal(1f, MoveCost(actor));
        actor.task = new LendingTask(actor);
        Assert.Equal(2f, MoveCost(actor));
        actor.task = new WaitTask(actor, 1);
        Assert.Equal(1f, MoveCost(actor));

        var lent = new DoubleMoves();
        // The waiting task stays, so this time the new answer comes from the rest of the walk,
        // where this kind was absent before.
        actor.nonserializedModifiers.Add(lent);
        Assert.Equal(2f, MoveCost(actor));
    }

    [Fact]
    public void A_task_that_lists_modifiers_of_its_own_is_walked_into()
    {
        using var run = new TestRun("....");
        var actor = new TestActor(new Vector2Int(0, 0));
        run.floor.Put(actor);
        Assert.Equal(1f, MoveCost(actor));

        actor.task = new LendingTask(actor);
        Assert.Equal(2f, MoveCost(actor));
        actor.ClearTasks();
        Assert.Equal(1f, MoveCost(actor));
    }

    [Fact]
    public void A_task_a_view_also_lends_is_found_once_at_the_views_place()
    {
        using var run = new TestRun("....");
        var player = run.AddPlayer(0, 0);
        var shield = new ItemThornShield();
        player.inventory.AddItem(shield, null);
        shield.Equip(player);
        var task = new SlowTask(player);
        // The same object is now both a lent view and the current task. Counting it twice would
        // make the move cost 4 and list it twice.
        player.nonserializedModifiers.Add(task);
        player.task = task;

        Assert.Equal(new object[] { task, shield.Modifiers[0] }, Found<IAttackDamageTakenModifier>(player));
        Assert.Equal(2f, MoveCost(player));
    }

    [Fact]
    public void A_charmed_creature_on_bacillomyte_loses_the_grass_modifier_with_its_faction()
    {
        using var run = new TestRun("....");
        run.AddPlayer(0, 0);
        var creature = new TestCreature(new Vector2Int(2, 0));
        run.floor.Put(creature);
        run.floor.Put(new Bacillomyte(creature.pos));
        Assert.Equal(4, Modifiers.Fold<IAttackDamageTakenModifier, int>(creature, 3));

        // Neither the creature nor the grass moves, so the charm alone must take away the extra
        // point of damage that made 3 into 4.
        new ItemCharmBerry(1).Charm(creature);

        Assert.Equal(3, Modifiers.Fold<IAttackDamageTakenModifier, int>(creature, 3));
    }

    /// <summary>
    /// Keeps the order of the walk, so comparing the result with an array checks order and
    /// duplicates as well as presence.
    /// </summary>
    private static List<T> Found<T>(IModifierProvider provider) where T : class
    {
        var all = new List<T>();
        foreach (var each in Modifiers.Of<T>(provider))
        {
            all.Add(each);
        }
        return all;
    }
}
