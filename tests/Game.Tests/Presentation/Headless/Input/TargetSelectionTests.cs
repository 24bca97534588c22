/*
 * Tests choosing a target on the map for an item, by tap, by keys and by cancelling. Start shows a
 * room with two jackals, and Choose begins the choice and returns its task, which moves on as the
 * test lets frames pass. While the choice is open a MapSelectorController is in the scene and the
 * Canvas cannot be found; afterwards it is the other way round. Probe stands as the item where a
 * test must see what was chosen, while the cancelling test uses real shells to show that nothing
 * was spent.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Input;

[Collection(WindowCollection.Name)]
public sealed class TargetSelectionTests
{
    private static readonly string[] Room = ["###########", "#.........#", "#.@....j..#", "#.........#", "#......j..#", "###########"];

    /// <summary>A targeted item that offers what it is given and notes what it was used on, and whether the interface was back by then.</summary>
    private sealed class Probe(World world, Func<Player, IEnumerable<Entity>> targets) : Item, ITargetedAction<Entity>
    {
        /// <summary>
        /// The Canvas is looked up at the moment of the action, as a check after the choice could
        /// not tell whether the interface came back before or after it.
        /// </summary>
        public readonly List<(Entity target, bool canvasShown)> performed = new();

        public string TargettedActionName => "Probe";

        public IEnumerable<Entity> Targets(Player player) => targets(player);

        public void PerformTargettedAction(Player player, Entity target) => performed.Add((target, world.Find("Canvas") != null));
    }

    /// <summary>The game over the room; its jackals nearest the player first.</summary>
    private static (HeadlessGame game, GameModel model, Body[] jackals) Start()
    {
        var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        // Both jackals stand in column 7, one on the player's row at y = 3 and one at y = 1, so
        // falling y puts the nearer first.
        return (game, model, model.home!.bodies.OfType<Core.Content.Creatures.Jackals.Jackal>().OrderByDescending(j => j.pos.y).ToArray<Body>());
    }

    /// <summary>Starts the choice as the popup's button does, inside the frame loop's context, so the waiting resumes in frames.</summary>
    private static Task Choose(HeadlessGame game, ITargetedAction<Entity> item, Player player)
    {
        var outer = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(game.world.dispatcher);
        try
        {
            return ItemController.ShowTargetingUIThenPerform(game.world, item, player);
        }
        finally
        {
            // The call returns at its first wait with the choice still open. The old context is
            // put back at once, also when the call throws, so that the test's thread does not keep
            // the frame loop's context.
            SynchronizationContext.SetSynchronizationContext(outer);
        }
    }

    private static MapSelectorController? Selector(HeadlessGame game) => game.world.FindObjectOfType<MapSelectorController>();

    [Fact]
    public void A_tap_on_a_highlight_acts_on_exactly_that_entity_with_the_interface_already_back()
    {
        using var data = new TestData();
        var (game, model, jackals) = Start();
        // A deconstructed tuple cannot be a using declaration, so the game is bound a second time
        // to have it disposed at the end of the test, before the data.
        using var _ = game;
        var probe = new Probe(game.world, player => player.ActorsInSight(Faction.Enemy));
        var selection = Choose(game, probe, model.player!);
        game.Frames(2);
        Assert.Null(game.world.Find("Canvas"));
        Assert.Equal(2, Selector(game)!.highlights.Count);

        // The farther jackal is tapped, so a choice that simply fell to the nearest target would
        // fail.
        var far = jackals[1];
        game.Press(game.ScreenPointOf(far.pos.x, far.pos.y), 0.1f);
        game.Frames(3);
        Assert.True(selection.IsCompletedSuccessfully);
        Assert.Equal([((Entity)far, true)], probe.performed.Select(p => (p.target, p.canvasShown)));
        Assert.Null(Selector(game));
        Assert.NotNull(game.world.Find("Canvas"));
    }

    [Fact]
    public void Escape_cancels_and_leaves_the_run_untouched()
    {
        using var data = new TestData();
        var (game, model, _) = Start();
        using var __ = game;
        // Two shells, so that throwing one would show in the stack count even though the item
        // would remain.
        var shells = new Core.Content.Creatures.Snails.ItemSnailShell(2);
        model.player!.inventory.AddItem(shells, null);
        var selection = Choose(game, shells, model.player);
        game.Frames(2);
        game.Tap(Key.Escape);
        game.Frames(3);

        // Cancelling ends the task normally, neither faulted nor cancelled, so whoever awaits it
        // gets no exception.
        Assert.True(selection.IsCompletedSuccessfully);
        Assert.Null(model.player.task);
        Assert.Equal(2, shells.stacks);
        Assert.Equal(0, model.queuedEventCount);
        Assert.Null(game.world.Find("Message(Clone)"));
        Assert.Empty(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.Null(Selector(game));
        Assert.NotNull(game.world.Find("Canvas"));
    }

    [Fact]
    public void The_keys_move_the_cursor_from_the_nearest_target_and_Return_chooses_the_one_drawn_on_top()
    {
        using var data = new TestData();
        var (game, model, jackals) = Start();
        using var _ = game;
        var near = jackals[0];
        var far = jackals[1];
        // The far jackal's cell is offered twice: as its tile and then as the jackal, which lies on top.
        var probe = new Probe(game.world, player => [near, far.tile, far]);
        Choose(game, probe, model.player!);
        game.Frames(2);
        var keys = Selector(game)!.GetComponent<MapSelectorKeys>()!;
        Assert.Equal(near.pos, keys.cursor);
        // There are three highlights on two cells, since the tile and the jackal on it get one
        // each.
        Assert.Equal(3, Selector(game)!.highlights.Count);

        // No target lies above the nearer jackal, so the cursor stays. S then moves it down from
        // (7, 3) to (7, 1).
        game.Tap(Key.Up);
        Assert.Equal(near.pos, keys.cursor);
        game.Tap(Key.S);
        Assert.Equal(far.pos, keys.cursor);
        game.Tap(Key.Enter);
        game.Frames(3);
        // Both the tile and the jackal match the cursor's cell. The jackal, offered after the
        // tile, is the one acted on.
        Assert.Equal([far], probe.performed.Select(p => p.target));
    }

    [Fact]
    public void With_no_targets_only_cancelling_leaves()
    {
        using var data = new TestData();
        var (game, model, _) = Start();
        using var __ = game;
        var probe = new Probe(game.world, _ => []);
        var selection = Choose(game, probe, model.player!);
        game.Frames(2);
        // Neither key has a target to choose or move to, so the selector must stay and the task
        // must remain open.
        game.Tap(Key.Enter);
        game.Tap(Key.Right);
        game.Frames(2);
        Assert.NotNull(Selector(game));
        Assert.False(selection.IsCompleted);

        // The Cancel button is submitted directly, without a pointer, and closes the choice with
        // nothing performed.
        game.world.Find("Map Selector(Clone)/Controls/Cancel")!.GetComponent<Engine.UI.Button>()!.OnSubmit();
        game.Frames(3);
        Assert.True(selection.IsCompletedSuccessfully);
        Assert.Empty(probe.performed);
    }
}
