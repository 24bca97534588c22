/*
 * Checks how tiles, and what stands on them, are drawn as the player sees, remembers or has not
 * explored them, and what happens when special tiles are stepped on or pressed. Tests build a
 * small floor from text, show it headlessly and look either at the view's objects or at the
 * recorded draws. For the latter, HoldCamera first fixes the picture, and DrawsIn then maps a cell
 * to the screen and collects what was drawn there. Walk changes what is in sight by moving the
 * player, while other tests set a tile's visibility by hand.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Tiles;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class TileViewTests
{
    /// <summary>
    /// The blanks are chasm cells at (4, 2), (5, 2) and (5, 1); y grows upward from the bottom row.
    /// </summary>
    private static readonly string[] Map =
    [
        "#######",
        "#.....#",
        "#.@.  #",
        "#.... #",
        "#######",
    ];

    /// <summary>
    /// Sorted, so the expected lists are alphabetical and do not depend on the order in which a
    /// view builds its parts.
    /// </summary>
    private static string[] PartsOf(Floor floor, int x, int y)
    {
        var view = FloorController.current!.ViewFor(floor.tiles[x, y]!)!;
        return view.transform.children.Select(c => c.name).Order().ToArray();
    }

    [Fact]
    public void Walls_show_faces_only_toward_open_cells_and_chasms_their_rims_toward_ground()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Map));
        game.Frames(2);
        var floor = model.home!;

        Assert.Equal(["fade-below"], PartsOf(floor, 2, 4));
        // The corner's direct neighbours are both walls. The open cell at (1, 3) touches it only
        // diagonally, which gives no face.
        Assert.Empty(PartsOf(floor, 0, 4));
        Assert.Equal(["fade-right"], PartsOf(floor, 0, 2));
        // Ground lies to the left, above and below, and a chasm to the right, so three rims show
        // and the right one is missing.
        Assert.Equal(["borderBottom", "borderLeft", "borderTop", "fade"], PartsOf(floor, 4, 2));
        // Walls below and to the right count as ground for the rims. Above lies another chasm, so
        // there is neither a top rim nor the fade that the cell before has.
        Assert.Equal(["borderBottom", "borderLeft", "borderRight"], PartsOf(floor, 5, 1));
    }

    [Fact]
    public void A_tile_in_sight_brightens_over_frames_and_an_unexplored_one_is_drawn_by_nothing()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Map));
        var floor = model.home!;
        var tile = floor.tiles[1, 3]!;
        var renderer = FloorController.current!.ViewFor(tile)!.GetComponent<SpriteRenderer>()!;
        game.Seconds(1f);
        Assert.Equal(1f, renderer.color.r, 2);

        tile.visibility = TileVisiblity.Explored;
        game.Frames(1);
        // After one frame the red is still between its old 1 and its resting value, which shows
        // that the tile dims gradually and does not jump.
        Assert.InRange(renderer.color.r, 0.8f, 0.9f);
        game.Seconds(1f);
        Assert.Equal(0.45f, renderer.color.b, 2);

        tile.visibility = TileVisiblity.Unexplored;
        game.Frames(1);
        Assert.False(renderer.enabled);
    }

    /// <summary>A corridor: the player at its west end, a marked body, a grass and an item on it beyond the player's sight.</summary>
    private static readonly string[] Corridor =
    [
        "#################",
        "#@..............#",
        "#################",
    ];

    [Fact]
    public void What_stands_on_a_cell_is_drawn_only_while_the_cell_is_in_sight_and_a_remembered_cell_shows_its_ground_alone()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Corridor);
        var floor = model.home!;
        var mushroom = new ThickMushroom(new Vector2Int(11, 1));
        mushroom.statuses.Add(new CharmedStatus());
        // The three stand 10 to 12 cells from the player at (1, 1), each on a cell of its own so
        // that their draws can be told apart.
        Entity[] standing = [mushroom, new SoftGrass(new Vector2Int(12, 1)), new ItemOnGround(new Vector2Int(13, 1), new ItemStick())];
        foreach (var entity in standing)
        {
            floor.Put(entity);
        }
        model.DrainEventQueue();
        game.Show(model);
        // Column 8 is the middle of the 17 columns. With the camera fixed, both ends stay on
        // screen while the player walks.
        HoldCamera(game, new Vector3(8, 1, -10), 5f);
        game.Frames(2);
        var heart = game.world.atlas["marker-charmed"];
        bool HeartShown() => game.backend.recorder.Shows(heart);

        Assert.All(standing, entity => Assert.Empty(DrawsIn(game, entity.pos)));
        Assert.False(HeartShown());
        // A control: the player's cell does give draws, so the empty results above come from sight
        // and not from a wrong camera or an empty recording.
        Assert.NotEmpty(DrawsIn(game, model.player!.pos));

        // Six steps bring the player to x = 7, four to six cells from the three.
        Walk(game, Key.Right, 6);
        Assert.All(standing, entity => Assert.Equal(TileVisiblity.Visible, floor.tiles[entity.pos]!.visibility));
        // At least two draws, one for the ground and one for what stands on it.
        Assert.All(standing, entity => Assert.True(DrawsIn(game, entity.pos).Count >= 2, entity.GetType().Name + " is not drawn over its ground"));
        Assert.True(HeartShown());

        Walk(game, Key.Left, 6);
        foreach (var entity in standing)
        {
            Assert.Equal(TileVisiblity.Explored, floor.tiles[entity.pos]!.visibility);
            // Exactly one draw is left, the ground, and its tint tells a remembered cell from one
            // in sight.
            var ground = Assert.Single(DrawsIn(game, entity.pos));
            Assert.True(ground.tint.b > ground.tint.r, "the remembered ground is tinted grey-blue");
        }
        Assert.False(HeartShown());
    }

    [Fact]
    public void A_sleeping_creature_behind_a_wall_shows_neither_itself_nor_its_mark_over_the_wall_in_sight()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var jackal = ShowJackalBehindWall(game);
        // A precondition: only a sleeping creature has the mark that could reach up over the wall.
        Assert.IsType<Core.Model.Tasks.SleepTask>(jackal.task);

        Assert.Empty(DrawsIn(game, jackal.pos));
        // The wall cell (3, 2) lies right above the jackal and (1, 2) has no creature behind it.
        // Equal counts mean that nothing extra, such as the sleep mark, is drawn over the wall.
        // The next line compares (4, 2) with (5, 2) the same way.
        Assert.Equal(DrawsIn(game, new Vector2Int(1, 2)).Count, DrawsIn(game, new Vector2Int(3, 2)).Count);
        Assert.Equal(DrawsIn(game, new Vector2Int(5, 2)).Count, DrawsIn(game, new Vector2Int(4, 2)).Count);
    }

    [Fact]
    public void A_creature_hurt_and_killed_out_of_sight_leaves_no_blood_or_flash_on_its_unseen_cell()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var jackal = ShowJackalBehindWall(game);

        jackal.TakeDamage(1, null);
        game.Frames(2);
        Assert.Empty(DrawsIn(game, jackal.pos));

        jackal.Kill(null);
        // Lets the model handle what the death queued before the frames that are checked.
        GameModel.main!.DrainEventQueue();
        game.Frames(2);
        Assert.Empty(DrawsIn(game, jackal.pos));
    }

    [Fact]
    public void What_stands_on_a_tile_being_replaced_is_not_drawn_twice_while_the_old_tile_fades()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Map);
        var cell = new Vector2Int(3, 2);
        model.home!.Put(new ItemOnGround(cell, new ItemStick()));
        game.Show(model);
        var item = FloorController.current!.ViewFor(model.home.items[cell]!)!.transform.Find("Sprite")!.gameObject.GetComponent<SpriteRenderer>()!.sprite!;
        // Pictures can share one texture, so a draw counts only if its source area also starts
        // where the item's picture does, give or take 0.01.
        int Pictures() => game.backend.recorder.sprites.Count(d => d.texture == item.texture && Vector2.Distance(d.source.min, item.pixelRect.min) < 0.01f);
        var drawn = Pictures();
        Assert.NotEqual(0, drawn);

        // Fetched before the replacement, because afterwards the cell leads to the new tile's
        // view.
        var fading = FloorController.current.ViewFor(model.home.tiles[cell]!)!;
        model.home.Put(new Ground(cell));
        game.Frames(5);

        // Makes sure that the count is taken while the old and the new tile both exist, the only
        // time a double could appear.
        Assert.False(fading.destroyed);
        Assert.Equal(drawn, Pictures());
    }

    /// <summary>The player in a corridor and a sleeping jackal in the one behind its wall, out of sight.</summary>
    private static Core.Content.Creatures.Jackals.Jackal ShowJackalBehindWall(HeadlessGame game)
    {
        var model = game.Show(TinyRun.Make(
            "#######",
            "#..@..#",
            "#######",
            "#..j..#",
            "#######"));
        // Centred on the 7 by 5 map, so the wall and both corridors are in the picture.
        HoldCamera(game, new Vector3(3, 2, -10), 4f);
        game.Frames(2);
        return model.home!.bodies.OfType<Core.Content.Creatures.Jackals.Jackal>().Single();
    }

    private static void Walk(HeadlessGame game, Key key, int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            game.Tap(key);
            game.Seconds(0.5f);
        }
        // The extra second lets tiles finish brightening or dimming before their draws are
        // examined.
        game.Seconds(1f);
    }

    /// <summary>The draws of the last frame that reach inside the cell on screen.</summary>
    private static List<SpriteDraw> DrawsIn(HeadlessGame game, Vector2Int cell)
    {
        var low = game.ScreenPointOf(cell.x - 0.5f, cell.y - 0.5f);
        var high = game.ScreenPointOf(cell.x + 0.5f, cell.y + 0.5f);
        // Cells are centred on whole coordinates, hence the half cell to either side. One pixel is
        // taken off all round so that neighbours that merely touch the border are not counted.
        var inside = Rect.FromMinMax(low + Vector2.One, high - Vector2.One);
        return game.backend.recorder.sprites
            .Where(d => inside.Overlaps(new Rect(d.position.X - d.pivot.X * d.size.X, d.position.Y - d.pivot.Y * d.size.Y, d.size.X, d.size.Y)))
            .ToList();
    }

    private static void HoldCamera(HeadlessGame game, Vector3 at, float size)
    {
        var camera = game.world.mainCamera!;
        // These three would move or zoom the camera again on later frames and undo the values set
        // below.
        foreach (var behaviour in new Behaviour?[] { camera.GetComponent<CameraFollowEntity>(), camera.GetComponent<BoundCameraToFloor>(), camera.GetComponent<CameraZoom>() })
        {
            behaviour!.enabled = false;
        }
        camera.orthographicSize = size;
        camera.transform.position = at;
    }

    [Fact]
    public void A_fungal_wall_joins_the_walls_and_is_cleared_by_stepping_into_it_or_by_choosing_it_from_afar()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(
            "########",
            "#@f....#",
            "#.#....#",
            "#......f",
            "########"));
        game.Frames(2);
        var floor = model.home!;
        var player = model.player!;
        // The wall is open to the left and right, with walls above and below it. The plain wall at
        // (2, 2) has no face toward it either, so a fungal wall counts as a wall on both sides.
        Assert.Equal(["fade-left", "fade-right"], PartsOf(floor, 2, 3));
        Assert.Equal(["fade-below", "fade-left", "fade-right"], PartsOf(floor, 2, 2));
        Assert.IsType<FungalWallController>(FloorController.current!.ViewFor(floor.tiles[2, 3]!)!.GetComponent<TileController>());

        game.Tap(Key.Right);
        game.Seconds(0.5f);
        Assert.IsType<Ground>(floor.tiles[2, 3]);
        // The step is spent on clearing: the wall turns to ground and the player stays in place.
        Assert.Equal(new Vector2Int(1, 3), player.pos);
        Assert.True(floor.tiles[3, 3]!.visibility == TileVisiblity.Visible, "the cleared wall no longer hides what is behind it");

        var far = floor.tiles[7, 1]!;
        // Set by hand to separate the two cases: pressing an unexplored cell must change nothing,
        // and the same press on an explored one sends the player there.
        far.visibility = TileVisiblity.Unexplored;
        game.Press(game.ScreenPointOf(7, 1), 0.6f);
        game.Seconds(1f);
        Assert.IsType<FungalWall>(floor.tiles[7, 1]);
        Assert.Equal(new Vector2Int(1, 3), player.pos);

        far.visibility = TileVisiblity.Explored;
        game.Press(game.ScreenPointOf(7, 1), 0.6f);
        game.Seconds(4f);
        Assert.IsType<Ground>(floor.tiles[7, 1]);
        // From (1, 3) the player walks up to the wall and clears it from a neighbouring cell.
        Assert.True(player.IsNextTo(new Vector2Int(7, 1)), $"cleared from {player.pos}");
    }

    [Fact]
    public void A_fungal_wall_with_no_way_up_to_it_is_not_cleared_from_afar()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#######", "#@.#.f#", "#######"));
        var floor = model.home!;
        // Marked as explored so that the missing path is the reason nothing happens, and not the
        // unexplored cell of the test before.
        floor.tiles[5, 1]!.visibility = TileVisiblity.Explored;

        game.Press(game.ScreenPointOf(5, 1), 0.6f);
        game.Seconds(2f);

        Assert.IsType<FungalWall>(floor.tiles[5, 1]);
        Assert.Equal(new Vector2Int(1, 1), model.player!.pos);
    }

    [Fact]
    public void Stepping_onto_a_hole_only_logs_a_line()
    {
        using var data = new TestData();
        // Opened before the game so that it is already recording when the step is taken.
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#####", "#@o.#", "#####"));
        // IsType asks for the exact class, so the hole is handled by the plain TileController and
        // not by a subclass.
        Assert.IsType<TileController>(FloorController.current!.ViewFor(model.home!.tiles[2, 1]!)!.GetComponent<TileController>());

        game.Tap(Key.Right);
        game.Seconds(0.5f);

        Assert.Equal(new Vector2Int(2, 1), model.player!.pos);
        Assert.Contains(log.all, line => line.message == "transport player!");
        // Despite the logged line the player stays on the same floor, standing on the hole.
        Assert.Same(model.home, model.player.floor);
    }

    [Fact]
    public void Stairs_that_refuse_the_player_pulse_the_enemies_left_counter_and_nothing_else()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        // The jackal at the far end is the enemy still left, which is why the stairs at (2, 1)
        // refuse the player.
        var model = game.Show(TinyRun.Make("##########", "#@>.....j#", "##########"));
        game.Frames(2);
        var counter = game.world.Find(EnemiesLeft.ObjectName)!;
        // Checked beforehand, so the animation found later must come from the step onto the
        // stairs.
        Assert.Null(counter.GetComponent<PulseAnimation>());

        game.Tap(Key.Right);

        Assert.True(game.FramesUntil(() => counter.GetComponent<PulseAnimation>() != null, TimeSpan.FromSeconds(1)), "the counter pulses");
        game.Seconds(0.5f);
        Assert.Equal(new Vector2Int(2, 1), model.player!.pos);
        Assert.Same(model.home, model.currentFloor);
        // A refusal must not open a popup, nor change the floor, though the player does stand on
        // the stairs.
        Assert.Null(game.world.FindWithTag(PopupController.Tag));
    }

    [Fact]
    public void A_tapped_signpost_shows_its_tip_in_a_popup()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@.?#", "#####"));
        game.Frames(2);

        game.Press(game.ScreenPointOf(3, 1), 0.1f);

        // Single also makes sure that one tap does not open two popups.
        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.Equal("Tip", popup.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_boss_heart_stepped_on_flies_to_the_hearts_on_the_hud()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        // Put in after the floor is shown, so its view is made for a running game, unlike that of
        // a tile from the map text.
        model.home!.Put(new HeartTrigger(new Vector2Int(2, 1)));
        game.Frames(2);
        var hearts = game.world.Find(PlayerHeartsController.ObjectName)!;

        game.Tap(Key.Right);

        // The flight exists for a short time only, so it is awaited frame by frame and its target
        // read at once.
        Assert.True(game.FramesUntil(() => game.world.FindObjectOfType<SpriteFlyAnimation>() != null, TimeSpan.FromSeconds(1)), "a heart flies");
        Assert.Same(hearts, game.world.FindObjectOfType<SpriteFlyAnimation>()!.hudTarget);
    }
}
