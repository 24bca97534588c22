/*
 * Drives creatures, a boss and dropped items through a headless game and checks what their views
 * show. Each test builds a small model, puts entities in its home floor, calls Show so that views
 * come to exist, then alters the model or chooses an entity and lets frames or seconds pass before
 * looking again. Choose and Picture both go through the static FloorController.current, so they
 * work only after Show. Many checks sample an animation partway, so the waits between them add up
 * and their lengths matter.
 */
using Cavebloom.Core.Content.Creatures.Bats;
using Cavebloom.Core.Content.Creatures.Blobmothers;
using Cavebloom.Core.Content.Creatures.Crabs;
using Cavebloom.Core.Content.Creatures.Golems;
using Cavebloom.Core.Content.Creatures.Graspers;
using Cavebloom.Core.Content.Creatures.Hoppers;
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class CreatureViewTests
{
    /// <summary>
    /// The player stands at (2, 2), with open cells from x 1 to 10 and y 1 to 3. Tests use absolute
    /// cells such as (10, 3), so resizing the room would break them.
    /// </summary>
    private static readonly string[] Room = ["############", "#..........#", "#.@........#", "#..........#", "############"];

    /// <summary>
    /// Sends the choice to the floor's InteractionController by cell, not by entity, so whatever
    /// else stands on that cell takes part in deciding the outcome.
    /// </summary>
    private static void Choose(Entity entity) => FloorController.current!.GetComponent<InteractionController>()!.Interact(entity.pos, null);

    /// <summary>
    /// Looks the renderer up afresh on each call through the child named "Sprite"; an entity
    /// without a view makes it throw rather than return null.
    /// </summary>
    private static SpriteRenderer Picture(Entity entity) => FloorController.current!.ViewFor(entity)!.transform.Find("Sprite")!.gameObject.GetComponent<SpriteRenderer>()!;

    [Fact]
    public void Choosing_Ezra_from_afar_walks_next_to_her_and_choosing_her_from_beside_wins_the_run_at_once()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var ezra = new Ezra(model.player!.pos + new Vector2Int(3, 0));
        model.home!.Put(ezra);
        game.Show(model);
        Core.Model.Run.PlayStats? ended = null;
        model.OnGameOver += stats => ended = stats;

        Choose(ezra);
        Assert.IsType<MoveNextToTargetTask>(model.player.task);
        // Ezra starts three cells away. Both conditions are needed, since the player could already
        // be beside her while the walking task is still set.
        Assert.True(game.FramesUntil(() => model.player.IsNextTo(ezra) && model.player.task == null, TimeSpan.FromSeconds(5)));
        Assert.Null(ended);

        // Taken after the walk, so the equality below shows that the winning choice itself spends
        // no game time.
        var time = model.time;
        Choose(ezra);
        Assert.True(ended is { won: true });
        Assert.Equal(time, model.time);
        Assert.Contains(ezra.statuses.list, s => s is SurprisedStatus);
    }

    [Fact]
    public void A_Leecher_on_the_players_side_is_picked_up_rather_than_swapped_with()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var leecher = new Leecher(model.player!.pos + new Vector2Int(3, 0), 6);
        model.home!.Put(leecher);
        game.Show(model);

        Choose(leecher);
        Assert.IsType<MoveNextToTargetTask>(model.player.task);
        game.Seconds(2);
        // A null floor shows the Leecher has left the room; the inventory check that follows rules
        // out its having simply died.
        Assert.True(leecher.floor == null);
        Assert.Contains(model.player.inventory.ItemsNonNull(), item => item is ItemLeecher);
    }

    [Fact]
    public void A_snail_goes_into_its_shell_and_out_through_the_pictures_between_and_a_sleeping_bat_hangs_upside_down()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var snail = new Snail(new Vector2Int(6, 3));
        var bat = new Bat(new Vector2Int(8, 1));
        model.home!.PutAll(snail, bat);
        game.Show(model);

        var shell = new InShellStatus();
        snail.statuses.Add(shell);
        // The waits add up: 0.2 seconds in, a picture between the two is showing, and by 0.5
        // seconds the snail is fully in its shell.
        game.Seconds(0.2f);
        Assert.Equal("snail-shell33", Picture(snail).sprite!.name);
        game.Seconds(0.3f);
        Assert.Equal("snail-inshell", Picture(snail).sprite!.name);
        shell.Remove();
        // The status is removed outside any turn, so the queue is drained by hand before the view
        // is given time to bring the snail out.
        model.DrainEventQueue();
        game.Seconds(0.5f);
        Assert.Equal("snail", Picture(snail).sprite!.name);

        game.Seconds(1);
        Assert.IsType<SleepTask>(bat.task);
        // A vertical scale of -1 flips the picture upside down; the comparison rounds to two
        // decimals.
        Assert.Equal(-1f, Picture(bat).transform.localScale.Y, 2);
        // Replacing the sleep task is what wakes the bat here, and the second that follows leaves
        // time for the picture to turn upright.
        bat.SetTasks(new MoveRandomlyTask(bat));
        game.Seconds(1);
        Assert.Equal(1f, Picture(bat).transform.localScale.Y, 2);
    }

    [Fact]
    public void A_boss_sighting_locks_the_play_field_while_the_camera_holds_on_it_and_its_death_ends_in_a_big_poof_leaving_its_heart()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var boss = new Blobmother(new Vector2Int(8, 2));
        model.home!.Put(boss);
        game.Show(model);
        var view = FloorController.current!.ViewFor(boss)!;
        var camera = game.world.mainCamera!;

        // The sighting is raised directly, so the test does not depend on when the boss would come
        // into view.
        model.RaiseBossSeen(boss);
        game.Frames(1);
        Assert.False(InteractionController.isInputAllowed);
        game.Seconds(2);
        Assert.Equal(4f, camera.orthographicSize, 1);
        Assert.Equal(boss.pos.x, camera.transform.position.X, 1);
        // About 4.2 seconds after the sighting the hold is over and input is back; at 2 seconds
        // the camera was still on the boss.
        game.Seconds(2.2f);
        Assert.True(InteractionController.isInputAllowed);

        boss.Kill(model.player);
        game.Frames(1);
        // The heart lies on the floor and has its own view one frame after the kill, while the
        // boss's view is still standing.
        var heart = model.home.triggers.OfType<HeartTrigger>().Single();
        Assert.Equal("heart_animated_2_0", FloorController.current!.ViewFor(heart)!.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
        // The death runs in stages: at 1.5 seconds the view is whole and input locked, at 1.9 the
        // poof is out and the fade has begun, and 2.5 seconds later the view is gone and input
        // returns.
        game.Seconds(1.5f);
        Assert.False(view.destroyed);
        Assert.Null(view.GetComponent<FadeThenDestroy>());
        Assert.False(InteractionController.isInputAllowed);
        game.Seconds(0.4f);
        Assert.NotNull(view.GetComponent<FadeThenDestroy>());
        Assert.NotNull(game.world.Find("Big Poof(Clone)"));
        game.Seconds(2.5f);
        Assert.True(view.destroyed);
        Assert.True(InteractionController.isInputAllowed);
    }

    [Fact]
    public void A_dropped_item_flies_in_from_where_it_began_and_choosing_it_walks_onto_it_while_a_tap_only_tells_what_it_is()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var player = model.player!;
        var cell = player.pos + new Vector2Int(4, 0);
        // The third argument is where the flight begins: the item belongs to (6, 2) but starts
        // from (3, 2), so its view must first be left of x 5.
        var thrown = new ItemOnGround(cell, new ItemStick(), player.pos + new Vector2Int(1, 0));
        var lying = new ItemOnGround(cell + Vector2Int.up, new ItemThickBranch());
        model.home!.PutAll(thrown, lying);
        game.Show(model);
        var floorView = FloorController.current!;

        // An item given no starting cell is drawn on its own cell from the outset.
        Assert.Equal(cell.x, floorView.ViewFor(lying)!.transform.position.X);
        Assert.True(floorView.ViewFor(thrown)!.transform.position.X < cell.x - 1);
        game.Seconds(0.6f);
        Assert.Equal(cell.x, floorView.ViewFor(thrown)!.transform.position.X);

        floorView.GetComponent<InteractionController>()!.Tap(thrown);
        game.Frames(1);
        Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        // No task was set, so the tap opened the popup without sending the player walking.
        Assert.Null(player.task);
        game.world.FindWithTag(PopupController.Tag)!.GetComponent<PopupController>()!.Close();
        game.Frames(1);

        Choose(thrown);
        Assert.IsType<MoveToTargetTask>(player.task);
        game.Seconds(2);
        Assert.Contains(player.inventory.ItemsNonNull(), item => item is ItemStick);
        // Picking the item up also drops its entry from the floor's views.
        Assert.Null(floorView.ViewFor(thrown));
    }

    [Fact]
    public void A_crab_that_turns_ends_on_its_new_side_a_golem_rests_its_glow_at_home_and_a_hurt_hopper_shows_its_wound_until_healed()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        // At x 10 and facing right, the crab has the wall at x 11 ahead of it, which is what makes
        // it turn.
        var crab = new Crab(new Vector2Int(10, 3)) { dx = 1 };
        var hopper = new Hopper(new Vector2Int(6, 1));
        model.home!.PutAll(crab, hopper);
        game.Show(model);

        Assert.Equal("crab-right", Picture(crab).sprite!.name);
        // Asking for the next task already flips dx, so the turn can be watched without playing a
        // game turn.
        crab.GetNextTask();
        Assert.Equal(-1, crab.dx);
        var seen = new HashSet<string>();
        // The pictures between last only a few frames, so each frame is sampled. The superset
        // check below accepts other names and does not test their order.
        for (var frame = 0; frame < 18; frame++)
        {
            game.Frames(1);
            seen.Add(Picture(crab).sprite!.name);
        }
        Assert.Equal("crab-left", Picture(crab).sprite!.name);
        Assert.Superset(new HashSet<string> { "crab-right-mid", "crab-mid", "crab-left-mid" }, seen);

        var golem = new Golem(new Vector2Int(4, 3));
        // Put after Show, so the golem's view has to be made for a floor already on display.
        model.home!.Put(golem);
        game.Frames(2);
        Assert.False(FloorController.current!.ViewFor(golem)!.transform.Find("Glow")!.gameObject.activeSelf);

        hopper.TakeDamage(1, null);
        game.Frames(1);
        Assert.Equal("hopper-damaged", Picture(hopper).sprite!.name);
        hopper.Heal(hopper.maxHp);
        game.Frames(1);
        Assert.Equal("hopper", Picture(hopper).sprite!.name);
    }

    [Fact]
    public void A_tendril_chain_bending_either_way_uses_the_bent_link_turned_differently_and_ends_in_its_tip()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var grasper = new Grasper(new Vector2Int(6, 1));
        model.home!.Put(grasper);
        // From the grasper at (6, 1) the chain goes to (6, 2), turns to (7, 2), then turns back to
        // (7, 3). The first two links thus bend in opposite ways and share one picture at 0 and
        // -180 degrees, while the last is the tip.
        var links = new[] { new Vector2Int(6, 2), new Vector2Int(7, 2), new Vector2Int(7, 3) }.Select(cell => new Tendril(cell, grasper)).ToList();
        foreach (var link in links)
        {
            // Links join the grasper's list in chain order, from its body outwards.
            grasper.tendrils.Add(link);
            model.home.Put(link);
        }
        model.DrainEventQueue();
        game.Show(model);
        game.Frames(1);

        var shown = links.Select(link => (Picture(link).sprite!.name, Picture(link).transform.localAngle)).ToList();
        Assert.Equal(("tendril-angled", 0f), shown[0]);
        Assert.Equal(("tendril-angled", -180f), shown[1]);
        Assert.Equal(("tendril-end", 0f), shown[2]);
    }
}
