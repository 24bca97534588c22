/*
 * Checks that grass views follow the state of their grasses: pictures, leaves, particles, pulses,
 * and the actions they offer the player. A test normally puts grasses in the room, calls Show,
 * runs a frame or two so the views can start, then changes the model and runs more frames before
 * looking. Views are reached through the static FloorController.current, either as objects or as
 * handler interfaces found on them. The last test instead records the sprite draws of two separate
 * games and compares them, to show that a reused view looks like a new one.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Grasses.Agave;
using Cavebloom.Core.Content.Grasses.Bladegrass;
using Cavebloom.Core.Content.Grasses.Deathbloom;
using Cavebloom.Core.Content.Grasses.EveningBells;
using Cavebloom.Core.Content.Grasses.Fern;
using Cavebloom.Core.Content.Grasses.HangingVines;
using Cavebloom.Core.Content.Grasses.Necroroot;
using Cavebloom.Core.Content.Grasses.Redcap;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Grasses.Tunnelroot;
using Cavebloom.Core.Content.Grasses.VibrantIvy;
using Cavebloom.Core.Content.Grasses.Violets;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Grasses;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class GrassViewTests
{
    /// <summary>
    /// The player stands at (4, 2) and the outermost cells are wall, so (1, 1) is a corner and (6,
    /// 4) lies in a wall.
    /// </summary>
    private static readonly string[] Room = ["##########", "#........#", "#...@....#", "#........#", "##########"];

    /// <summary>
    /// Finds the view of a grass on the current floor. Fetch it before killing the grass if it is
    /// needed afterwards.
    /// </summary>
    private static GameObject ViewOf(Entity entity) => FloorController.current!.ViewFor(entity)!;

    [Fact]
    public void A_bladegrass_sharpened_and_a_deathbloom_bloomed_before_their_views_existed_show_so_when_the_views_start()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        // The state is set before Show, so the view cannot learn of it from a change and has to
        // read it when it starts.
        var blade = new Bladegrass(new Vector2Int(2, 2)) { isSharp = true };
        var bloom = new Deathbloom(new Vector2Int(6, 2)) { isBloomed = true };
        model.home!.PutAll(blade, bloom);
        game.Show(model);
        game.Frames(2);

        Assert.Equal("Sharp", ViewOf(blade).GetComponent<Animator>()!.currentState);
        Assert.Equal("bladegrass-sharp", ViewOf(blade).GetComponent<SpriteRenderer>()!.sprite!.name);
        // The two sizes are separate children, and one must be off while the other is on.
        Assert.True(ViewOf(bloom).transform.Find("Large")!.gameObject.activeSelf);
        Assert.False(ViewOf(bloom).transform.Find("Small")!.gameObject.activeSelf);
    }

    [Fact]
    public void Ivy_in_a_corner_shows_a_leaf_against_each_of_its_two_walls_and_fades_one_when_it_spends_a_stack()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        // The walls at x 0 and y 0 touch this cell, which gives the two stacks and the leaves
        // "left" and "down".
        var ivy = new VibrantIvy(new Vector2Int(1, 1));
        model.home!.Put(ivy);
        game.Show(model);
        game.Frames(2);

        var view = ViewOf(ivy).GetComponent<VibrantIvyController>()!;
        Assert.Equal(2, ivy.stacks);
        Assert.Equal(["down", "left"], view.sprites.Select(s => s.name));
        ivy.stacks = 1;
        game.Frames(1);
        // The spent leaf leaves the sprites list at once, but its object stays a child of the view
        // while it fades, so the two are counted separately.
        Assert.Single(view.sprites);
        Assert.Equal(1, view.transform.children.Count(c => c.gameObject.GetComponent<FadeThenDestroy>() != null));
    }

    /// <summary>
    /// The first bud holds from 0 through 9, then 10 and 11 each have their own. The last case
    /// shows that being open overrides the count.
    /// </summary>
    [Theory]
    [InlineData(0, false, "violets-bud-1")]
    [InlineData(9, false, "violets-bud-1")]
    [InlineData(10, false, "violets-bud-2")]
    [InlineData(11, false, "violets-bud-3")]
    [InlineData(3, true, "violets")]
    public void Violets_step_through_their_buds_in_the_last_counts_before_they_open(int countUp, bool open, string shown)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var violets = new Violets(new Vector2Int(2, 2));
        model.home!.Put(violets);
        game.Show(model);
        // Changed after Show, so the running view has to pick up the new values within two frames.
        violets.countUp = countUp;
        violets.isOpen = open;
        game.Frames(2);

        Assert.Equal(shown, ViewOf(violets).transform.Find("Flower")!.gameObject.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void Standing_on_a_redcap_pops_it_at_once_standing_in_ferns_cuts_them_and_choosing_vines_strikes_them_from_beside()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var player = model.player!;
        var redcap = new Redcap(player.pos);
        // The fern is beside the player rather than underfoot. Its handler is called directly, and
        // only the task it gives the player is checked.
        var fern = new Fern(player.pos + Vector2Int.right);
        var vines = new HangingVines(new Vector2Int(6, 4));
        model.home!.PutAll(redcap, fern, vines);
        game.Show(model);
        game.Frames(2);
        var floorView = FloorController.current!;

        Assert.True(floorView.TryGetControllerComponent<IOnTopActionHandler>(redcap, out var pop));
        Assert.Equal("Pop", pop.OnTopActionName);
        // Popping must leave the clock unchanged, whereas cutting gives the player a task to carry
        // out.
        var time = model.time;
        pop.HandleOnTopAction();
        Assert.True(redcap.IsDead);
        Assert.Equal(time, model.time);
        game.Frames(1);
        Assert.NotNull(game.world.Find("RedcapPoof(Clone)"));

        Assert.True(floorView.TryGetControllerComponent<IOnTopActionHandler>(fern, out var cut));
        Assert.Equal("Cut", cut.OnTopActionName);
        cut.HandleOnTopAction();
        Assert.IsType<GenericPlayerTask>(player.task);

        Assert.True(floorView.TryGetControllerComponent<IPlayerInteractHandler>(vines, out var strike));
        strike.HandleInteracted(null);
        // The vines hang in the wall at (6, 4), out of reach from (4, 2), so the player first
        // walks beside them and the strike follows within the two seconds.
        Assert.IsType<MoveNextToTargetTask>(player.task);
        game.Seconds(2);
        Assert.True(vines.IsDead);
    }

    [Fact]
    public void A_field_of_soft_grass_sits_a_little_off_its_cells_centres_at_random_each_view_showing_one_of_the_kinds_two_pictures()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        // Sixteen grasses, eight in each of rows 1 and 3, leaving the player's row clear.
        var field = Enumerable.Range(1, 8).SelectMany(x => new[] { 1, 3 }.Select(y => new SoftGrass(new Vector2Int(x, y)))).ToList();
        model.home!.PutAll([.. field]);
        game.Show(model);
        game.Frames(1);

        var offsets = field.Select(grass => ViewOf(grass).transform.position - new Vector3(grass.pos.x, grass.pos.y, 0)).ToList();
        // The limit is a circle: an offset of (0.1, 0.1) would fail, as its squares add up to 0.02
        // against 0.01. The tiny extra term allows for float rounding.
        Assert.All(offsets, offset => Assert.True(offset.X * offset.X + offset.Y * offset.Y <= 0.1f * 0.1f + 1e-6f, $"{offset} is off by more than 0.1"));
        Assert.All(offsets, offset => Assert.Equal(0.5f, offset.Z));
        // More than 8 of the 16 offsets must differ, which tolerates a few that coincide but not
        // one shared offset.
        Assert.True(offsets.Distinct().Count() > field.Count / 2, string.Join(", ", offsets));
        var pictures = field.Select(grass => ViewOf(grass).GetComponent<SpriteRenderer>()!.sprite!.name).ToHashSet();
        // Sorted because a set has no order of its own. Both pictures must turn up at least once
        // in the field.
        Assert.Equal(["soft-grass", "soft-grass-2"], pictures.Order());
    }

    [Fact]
    public void A_grass_pulses_when_it_does_something_noteworthy_but_not_while_it_grows_in_and_asks_for_a_pause_only_on_its_own_turn()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var grass = new SoftGrass(new Vector2Int(2, 2));
        var violets = new Violets(new Vector2Int(6, 2));
        model.home!.PutAll(grass, violets);
        game.Show(model);
        game.Frames(1);
        var view = ViewOf(grass);

        // After a single frame the grass is still growing in, so this action must not start a
        // pulse.
        grass.RaiseNoteworthyAction();
        Assert.Null(view.GetComponent<PulseAnimation>());
        // Long enough for the growing to finish and its component to be gone, which the next line
        // confirms before the action is repeated.
        game.Seconds(0.3f);
        Assert.Null(view.GetComponent<GrowAtStart>());

        var turns = model.turnManager;
        grass.RaiseNoteworthyAction();
        Assert.Equal(1.25f, view.GetComponent<PulseAnimation>()!.pulseScale);
        // The grass is not the active entity, so it pulses without asking the turn manager for a
        // pause.
        Assert.False(turns.forceStaggerThisTurn);

        // Making the violets the active entity by hand stands for their own turn, the one
        // difference that lets the action force a stagger.
        turns.activeEntity = violets;
        violets.RaiseNoteworthyAction();
        Assert.True(turns.forceStaggerThisTurn);
        Assert.NotNull(ViewOf(violets).GetComponent<PulseAnimation>());
    }

    [Fact]
    public void Evening_bells_lean_by_their_angle_a_tunnelroot_closes_through_its_middle_picture_and_a_necroroot_stirs_around_its_corpse()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var bells = new EveningBells(new Vector2Int(2, 1), 35f);
        var root = new Tunnelroot(new Vector2Int(6, 1));
        var necroroot = new Necroroot(new Vector2Int(7, 3));
        // Placed on the necroroot's own cell, so that its death there leaves the root a corpse.
        var jackal = new Jackal(necroroot.pos);
        model.home!.PutAll(bells, root, necroroot, jackal);
        game.Show(model);
        game.Frames(1);

        Assert.Equal(35f, ViewOf(bells).transform.localAngle);
        // One renderer is kept and read three times: before closing, 0.3 seconds into it and 0.6
        // seconds into it.
        var mouth = ViewOf(root).GetComponent<SpriteRenderer>()!;
        Assert.Equal("tunnelroot", mouth.sprite!.name);
        root.Close();
        game.Seconds(0.3f);
        Assert.Equal("tunnelroot-middle", mouth.sprite!.name);
        game.Seconds(0.3f);
        Assert.Equal("tunnelroot-closed", mouth.sprite!.name);

        // The particle object starts inactive, and the search would pass over it without
        // includeInactive.
        var unrest = ViewOf(necroroot).GetComponentInChildren<ParticleSystem>(includeInactive: true)!;
        Assert.False(unrest.gameObject.activeSelf);
        jackal.Kill(model.player);
        // The kill happens outside a turn, so its queued events are run here before the corpse is
        // checked.
        model.DrainEventQueue();
        game.Frames(2);
        Assert.Same(jackal, necroroot.corpse);
        Assert.True(unrest.gameObject.activeSelf);
        Assert.Equal("jackal", ViewOf(necroroot).transform.Find("Corpse")!.gameObject.GetComponent<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_plain_grass_view_once_faded_shows_the_next_grass_of_its_kind_drawn_as_a_new_view_is_and_deaf_to_the_grass_before()
    {
        var asNew = AgaveDrawnFrameByFrame(oneFadedBefore: false, out _);
        var shownAgain = AgaveDrawnFrameByFrame(oneFadedBefore: true, out var deafToTheDead);

        // Without this, two recordings with no draws at all would count as equal.
        Assert.All(asNew, Assert.NotEmpty);
        Assert.Equal(asNew, shownAgain);
        Assert.True(deafToTheDead);
    }

    /// <summary>
    /// The draws of an agave's picture over the half second after an agave is put in the room. Before that, a grass
    /// was put, killed while it still grew in (so its fade began from a shrunken picture), and faded: another agave,
    /// or violets, whose view is never shown again.
    /// </summary>
    private static List<List<SpriteDraw>> AgaveDrawnFrameByFrame(bool oneFadedBefore, out bool deafToTheDead)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        // Both runs go through the same steps. Only the kind of the dying grass differs, which
        // decides whether its view can serve the next agave.
        Grass dying = oneFadedBefore ? new Agave(new Vector2Int(2, 1)) : new Violets(new Vector2Int(2, 1));
        model.home!.Put(dying);
        game.Show(model);
        // Held before the kill so that it can be compared with the next agave's view.
        var faded = ViewOf(dying);
        dying.Kill(null);
        game.Seconds(0.6f);
        // Used to recognise the agave among the recorded draws, by its texture and the corner of
        // its source rectangle.
        var picture = game.world.atlas["agave"];
        var next = new Agave(new Vector2Int(6, 2));
        model.home!.Put(next);
        var view = ViewOf(next);
        // Confirms the premise: the view is the same object after an agave and a different one
        // after violets. Otherwise the runs could match without any reuse.
        Assert.Equal(oneFadedBefore, ReferenceEquals(faded, view));
        var frames = new List<List<SpriteDraw>>();
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            // Each game has an atlas of its own: the draws are compared by all but their texture.
            frames.Add(game.backend.recorder.sprites.Where(d => d.texture == picture.texture && Vector2.Distance(d.source.min, picture.pixelRect.min) < 0.01f)
                .Select(d => d with { texture = null! }).ToList());
        }
        // The dead grass acts first. If the reused view still listened to it, a pulse would appear
        // here.
        dying.RaiseNoteworthyAction();
        deafToTheDead = view.GetComponent<PulseAnimation>() == null;
        // The living agave must then cause a pulse, which proves the silence before was not a view
        // that cannot pulse at all.
        next.RaiseNoteworthyAction();
        Assert.NotNull(view.GetComponent<PulseAnimation>());
        return frames;
    }
}
