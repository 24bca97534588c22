/*
 * Checks that what is drawn over actors follows the model: sleep signs, attack warnings, status
 * pictures, hit point labels and floating texts. A test opens its test data, then a headless game,
 * shows a small map, changes a creature's task or statuses, and lets frames pass before it looks
 * at the scene. Marker finds a marker through the static FloorController.current, so a floor must
 * be shown first. Several tests keep a marker's Transform, let the marker go and expect the same
 * object back for its next use; LookOf supplies the looks they compare.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Parasites;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that because
/// FloorController.current is static, and two games at once would read each other's floor.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MarkerViewTests
{
    /// <summary>
    /// Cells count from zero with y growing upward, so the player stands at (2, 2) and the jackal
    /// at (6, 2), with free cells around both for a second creature or a target.
    /// </summary>
    private static readonly string[] Room = ["#########", "#.......#", "#.@...j.#", "#.......#", "#########"];

    /// <summary>
    /// Matches the exact clone name below the actor's view and skips an object that is destroyed
    /// but still listed, so null means that no live marker was found. With hidden left false an
    /// inactive marker counts as missing too; pass true for an actor out of sight. Of several
    /// markers with one name the first is returned.
    /// </summary>
    private static Transform? Marker(Actor actor, string name, bool hidden = false) =>
        FloorController.current!.ViewFor(actor)!.GetComponentsInChildren<Transform>(includeInactive: hidden).FirstOrDefault(t => t.name == name + "(Clone)" && !t.gameObject.destroyed);

    /// <summary>How a marker over an actor looks, as far as a marker shown again must match a new one.</summary>
    private static (Vector3, Vector3, bool, Cavebloom.Engine.Mathematics.Color, Sprite?, Vector3) LookOf(Transform marker, Actor bearer)
    {
        var picture = marker.gameObject.GetComponentInChildren<SpriteRenderer>()!;
        // The position is taken relative to the bearer's cell, so markers over two creatures can
        // compare equal: one at (6, 3.5) over cell (6, 3) and one at (6, 2.5) over cell (6, 2)
        // both give (0, 0.5).
        return (marker.position - new Vector3(bearer.pos.x, bearer.pos.y, 0), marker.localScale, marker.gameObject.activeInHierarchy, picture.color,
            picture.sprite, picture.transform.localScale);
    }

    [Fact]
    public void A_sleep_marker_is_light_blue_for_a_deep_sleep_and_goes_the_moment_the_sleeper_wakes()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        // This jackal is given no task, yet a sleep marker is expected over it below: the test
        // relies on a fresh jackal starting out in a light sleep.
        var light = new Jackal(jackal.pos + new Vector2Int(0, 1));
        model.home.Put(light);
        jackal.SetTasks(new SleepTask(jackal, isDeepSleep: true));
        game.Frames(2);

        Assert.Equal(SleepTaskController.deepSleepColor, Marker(jackal, "SleepTask")!.gameObject.GetComponentInChildren<SpriteRenderer>()!.color);
        Assert.NotEqual(SleepTaskController.deepSleepColor, Marker(light, "SleepTask")!.gameObject.GetComponentInChildren<SpriteRenderer>()!.color);

        // Replacing the sleep with a wait is what wakes the jackal here; the marker has to be gone
        // two frames later, with no time allowed for a fade.
        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Frames(2);
        Assert.Null(Marker(jackal, "SleepTask"));
    }

    [Fact]
    public void A_sleep_marker_kept_from_a_deep_sleep_is_the_one_shown_for_a_light_one_and_looks_as_a_new_light_one()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        var other = new Jackal(jackal.pos + new Vector2Int(0, 1));
        model.home.Put(other);

        jackal.SetTasks(new SleepTask(jackal, isDeepSleep: true));
        game.Frames(2);
        // Held so that the marker shown later can be compared with this very object.
        var deep = Marker(jackal, "SleepTask")!;
        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Frames(2);
        Assert.Null(Marker(jackal, "SleepTask"));

        jackal.SetTasks(new SleepTask(jackal, isDeepSleep: false));
        other.SetTasks(new SleepTask(other, isDeepSleep: false));
        game.Frames(2);
        var again = Marker(jackal, "SleepTask")!;
        // Same compares references: the marker was put aside and taken out again, not built anew.
        Assert.Same(deep, again);
        // The other jackal has slept only lightly, so its marker is the model for the look. It
        // stands one cell higher, which LookOf cancels out. A tint left over from the deep sleep
        // would show here as a different colour.
        Assert.Equal(LookOf(Marker(other, "SleepTask")!, other), LookOf(again, jackal));
        Assert.NotEqual(SleepTaskController.deepSleepColor, again.gameObject.GetComponentInChildren<SpriteRenderer>()!.color);
    }

    [Fact]
    public void A_blow_telegraphed_up_and_right_turns_the_diagonal_connector_to_90_degrees_puts_the_reticle_on_the_cell_and_fades_after()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        // One cell right and one up from (6, 2) is (7, 3). Both offsets differ from zero, which is
        // why the diagonal connector is expected and the straight one must be missing.
        var target = jackal.pos + new Vector2Int(1, 1);
        jackal.SetTasks(new AttackGroundTask(jackal, target, 2));
        game.Frames(2);

        var marker = Marker(jackal, "AttackGroundTask")!;
        Assert.Null(marker.Find("Connector Straight"));
        Assert.Equal(90f, marker.Find("Connector Diagonal")!.angle, 3);
        var reticle = marker.Find("Reticle")!.position;
        // Depth is left out of the comparison; the reticle only has to lie over the target cell on
        // the map plane.
        Assert.Equal(new Vector2(target.x, target.y), new Vector2(reticle.X, reticle.Y));

        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Frames(2);
        // The held Transform is asked directly, since Marker would no longer return it once
        // destroyed. Two frames after the task is dropped the fade is under way, and 0.35 seconds
        // more must be enough to finish it.
        Assert.NotNull(marker.gameObject.GetComponent<FadeThenDestroy>());
        game.Seconds(0.35f);
        Assert.True(marker.gameObject.destroyed);
    }

    [Fact]
    public void A_faded_warning_is_the_one_shown_for_the_next_announcement_looking_as_it_did_new_and_it_fades_again()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();

        jackal.SetTasks(new TelegraphedTask(jackal, 1, jackal.waitAction));
        game.Frames(2);
        var first = Marker(jackal, "TelegraphedTask")!;
        // Read before the first fade touches the marker, so it is the look the reused one has to
        // return to.
        var newLook = LookOf(first, jackal);
        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Seconds(0.35f);
        // Null here does not mean destroyed: the same object comes back below, so after its fade
        // this marker is put aside, unlike the ground attack's marker, which ends destroyed.
        Assert.Null(Marker(jackal, "TelegraphedTask"));

        jackal.SetTasks(new TelegraphedTask(jackal, 1, jackal.waitAction));
        game.Frames(2);
        var again = Marker(jackal, "TelegraphedTask")!;
        Assert.Same(first, again);
        Assert.Equal(newLook, LookOf(again, jackal));
        // Equal looks on this frame are not enough. A fade still running from the first use would
        // go on to dim the marker, so its absence is checked separately.
        Assert.False(FadeThenDestroy.IsFading(again.gameObject));

        // A second round shows that the fade can start afresh on a marker that has already been
        // through one.
        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Frames(2);
        Assert.True(FadeThenDestroy.IsFading(again.gameObject));
        game.Seconds(0.35f);
        Assert.Null(Marker(jackal, "TelegraphedTask"));
    }

    [Fact]
    public void A_web_marker_whose_status_went_is_the_one_shown_for_the_next_web_looking_as_it_did_new_and_it_goes_again()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();

        jackal.statuses.Add(new WebbedStatus());
        game.Frames(2);
        var first = Marker(jackal, "WebbedStatus")!;
        var newLook = LookOf(first, jackal);
        jackal.statuses.FindOfType<WebbedStatus>()!.Remove();
        // Drains the model's queue so that whatever the removal queued is handled before the
        // frames in which the marker must go.
        model.DrainEventQueue();
        game.Frames(2);
        Assert.Null(Marker(jackal, "WebbedStatus"));

        jackal.statuses.Add(new WebbedStatus());
        game.Frames(2);
        var again = Marker(jackal, "WebbedStatus")!;
        Assert.Same(first, again);
        Assert.Equal(newLook, LookOf(again, jackal));

        // Removing the second web checks that a reused marker still listens to its new status and
        // not to the one it was first shown for.
        jackal.statuses.FindOfType<WebbedStatus>()!.Remove();
        model.DrainEventQueue();
        game.Frames(2);
        Assert.Null(Marker(jackal, "WebbedStatus"));
    }

    [Fact]
    public void A_poison_marker_whose_status_went_while_its_creature_was_out_of_sight_is_shown_again_as_new_for_the_next_poison()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("###########", "#.@.j#..j.#", "###########"));
        // Sorted by column, the jackal at x = 4 on the player's side of the wall comes first and
        // the one at x = 8 behind it second.
        var jackals = model.home!.bodies.OfType<Jackal>().OrderBy(j => j.pos.x).ToList();
        var (seen, hidden) = (jackals[0], jackals[1]);
        // A precondition: if the second jackal could be seen, its marker would update as usual and
        // the test would prove nothing.
        Assert.False(hidden.isVisible);

        seen.statuses.Add(new PoisonedStatus(7));
        game.Frames(2);
        var first = Marker(seen, "PoisonedStatus")!;
        // Seven stacks show picture 3, while one and two stacks further down show pictures 1 and
        // 2, so the stack count is not simply the picture's number.
        Assert.Equal("poison-3", first.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
        seen.statuses.FindOfType<PoisonedStatus>()!.Remove();
        model.DrainEventQueue();
        game.Frames(2);

        // Out of sight the marker neither starts nor updates: it shows what it was given back with until seen.
        hidden.statuses.Add(new PoisonedStatus(1));
        game.Frames(2);
        var unseen = Marker(hidden, "PoisonedStatus", hidden: true)!;
        Assert.Same(first, unseen);
        // The marker was last seen with picture 3. As it does not update while hidden, picture 1
        // must come from a reset and not from its new status. The renderer is inactive too, hence
        // includeInactive.
        Assert.Equal("poison-1", unseen.gameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!.sprite!.name);
        hidden.statuses.FindOfType<PoisonedStatus>()!.Remove();
        model.DrainEventQueue();
        game.Frames(2);
        // Searching hidden objects as well makes this stricter: the marker must have left the
        // creature's view, not merely be inactive below it.
        Assert.Null(Marker(hidden, "PoisonedStatus", hidden: true));

        seen.statuses.Add(new PoisonedStatus(2));
        game.Frames(2);
        Assert.Same(first, Marker(seen, "PoisonedStatus"));
        Assert.Equal("poison-2", first.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
    }

    [Fact]
    public void A_slain_creatures_poison_marker_and_death_light_outlive_its_faded_view_and_show_for_the_next_looking_as_they_did_new()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#########", "#.@.j.j.#", "#########"));
        var jackals = model.home!.bodies.OfType<Jackal>().OrderBy(j => j.pos.x).ToList();

        (Transform marker, object markerLook, Transform light, object lightLook) PoisonThenSlay(Jackal jackal)
        {
            jackal.statuses.Add(new PoisonedStatus(1));
            game.Frames(2);
            var marker = Marker(jackal, "PoisonedStatus")!;
            var markerLook = LookOf(marker, jackal);
            var view = FloorController.current!.ViewFor(jackal)!;
            jackal.Kill(model.player);
            var light = view.transform.Find("LightCast(Clone)")!;
            var picture = light.gameObject.GetComponent<SpriteRenderer>()!;
            // Read straight after the kill, before a frame passes, so that both calls catch the
            // light at the same moment of its course.
            var lightLook = (light.localPosition, light.localScale, picture.color, picture.sprite, light.gameObject.activeInHierarchy);
            game.Seconds(0.7f);
            Assert.True(view.destroyed);
            return (marker, markerLook, light, lightLook);
        }

        var first = PoisonThenSlay(jackals[0]);
        // The view is destroyed by now, and children go with their parent, so both objects must
        // have been moved out of it in time.
        Assert.False(first.marker.gameObject.destroyed || first.light.gameObject.destroyed);
        var next = PoisonThenSlay(jackals[1]);
        Assert.Same(first.marker, next.marker);
        Assert.Equal(first.markerLook, next.markerLook);
        Assert.Same(first.light, next.light);
        Assert.Equal(first.lightLook, next.lightLook);
    }

    [Fact]
    public void Texts_over_the_players_head_rise_one_above_another_and_clear_of_its_status_markers()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        player.statuses.Add(new SoftGrassStatus(3));
        player.statuses.Add(new GuardedStatus());
        player.water += 30;
        player.AddMaxHP(4);
        model.DrainEventQueue();
        // Worked out once, as the player does not move during the test.
        var head = game.ScreenPointOf(player.pos.x, player.pos.y);
        var seen = new HashSet<string>();

        // The texts move as they rise, so two may meet on some frames only. Every one of the 150
        // frames is checked.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Frames(1);
            var recorder = game.backend.recorder;
            var markerPictures = FloorController.current!.ViewFor(player)!.transform.Find("Statuses")!.gameObject
                .GetComponentsInChildren<SpriteRenderer>().Where(r => r.sprite != null).Select(r => r.sprite!.pixelRect).ToHashSet();
            // A marker over two cells reaches the screen in pieces cut by the cells' masks.
            var pieces = recorder.sprites.Where(s => Vector2.Distance(s.position, head) < 200)
                .Select(s => (picture: markerPictures.FirstOrDefault(p => p.Contains(s.source.center)), area: DrawnAreas.Of(s)))
                .Where(piece => markerPictures.Contains(piece.picture)).ToList();
            var markers = pieces.Select(piece => piece.area).ToList();
            var texts = recorder.texts.Where(t => Vector2.Distance(t.topLeft, head) < 200)
                .Select(t => (t.text, area: DrawnAreas.Of(t))).ToList();
            // Two distinct pictures must be found on each frame; with no marker on screen the
            // overlap checks below would pass without testing anything.
            Assert.True(pieces.Select(piece => piece.picture).Distinct().Count() == 2, $"frame {frame}: both markers show, drawn as {string.Join(", ", pieces)} of {string.Join(", ", markerPictures)}");
            foreach (var (text, area) in texts)
            {
                seen.Add(text);
                Assert.False(markers.Any(marker => marker.Overlaps(area)), $"frame {frame}: \"{text}\" at {area} on a marker at {string.Join(", ", markers)}");
                // Every text overlaps itself, so exactly one hit means that no other text touches
                // it.
                Assert.Single(texts, other => other.area.Overlaps(area));
            }
        }
        // Further texts are allowed, but these five must have appeared at some point, or the loop
        // may have had little to compare.
        Assert.Superset(new HashSet<string> { "Soft", "Guarded", "+30", "Max", "Healed" }, seen);
    }

    [Fact]
    public void Status_markers_show_their_stacks_and_leave_with_their_status()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        var poison = new PoisonedStatus(7);
        var dandy = new DandyStatus(3);
        var gold = new GoldGrassStatus();
        jackal.statuses.Add(poison);
        jackal.statuses.Add(dandy);
        jackal.statuses.Add(gold);
        game.Frames(4);

        Assert.Equal("poison-3", Marker(jackal, "PoisonedStatus")!.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(3, Marker(jackal, "DandyStatus")!.childCount);
        // The gold grass has no marker name of its own: it is shown by the one called Status, told
        // apart by its picture. The soft grass added next uses the same kind.
        Assert.Equal("gold-grass", Marker(jackal, "Status")!.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
        jackal.statuses.Add(new SoftGrassStatus(1));
        game.Frames(2);
        var row = FloorController.current!.ViewFor(jackal)!.transform.Find("Statuses")!.children.Where(c => c.name == "Status(Clone)").Select(c => c.localPosition.X).ToList();
        // Two such markers are centred on the creature, half a spacing to either side. Once the
        // gold grass goes, the one left must slide to 0, as checked below.
        Assert.Equal([-StatusPictureController.Spacing / 2, StatusPictureController.Spacing / 2], row);

        dandy.stacks = 1;
        game.Frames(3);
        Assert.Equal(1, Marker(jackal, "DandyStatus")!.childCount);

        gold.Remove();
        model.DrainEventQueue();
        game.Frames(1);
        game.Frames(1);
        var left = Marker(jackal, "Status")!;
        Assert.Equal("soft-grass", left.gameObject.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);
        Assert.Equal(0f, left.localPosition.X);
        Assert.NotNull(Marker(jackal, "PoisonedStatus"));
    }

    [Fact]
    public void A_dandy_fan_shows_every_stack_on_its_first_frame_fanned_left_then_right()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        jackal.statuses.Add(new DandyStatus(5));
        // A single frame on purpose: the fan has to be complete at once, not grow over several
        // frames.
        game.Frames(1);

        var fan = Marker(jackal, "DandyStatus")!;
        Assert.Equal(5, fan.childCount);
        var first = fan.children[0].position.X;
        // Offsets are measured from the first child, so the fan's own place does not matter. After
        // the middle one the children alternate left and right, each pair 0.12 further out and 20
        // degrees more tilted: children 3 and 4 sit at -0.24 and 0.24, turned 40 and -40.
        Assert.Equal([0f, -0.12f, 0.12f, -0.24f, 0.24f], fan.children.Select(c => MathF.Round(c.position.X - first, 3)));
        Assert.Equal([0f, 20f, -20f, 40f, -40f], fan.children.Select(c => MathF.Round(c.localAngle, 3)));
    }

    [Fact]
    public void The_third_eye_labels_allies_and_enemies_in_sight_with_their_hit_points_and_no_neutral_creature()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var floor = model.home!;
        var jackal = floor.bodies.OfType<Jackal>().Single();
        var neutral = new Jackal(jackal.pos + new Vector2Int(0, 1)) { faction = Faction.Neutral };
        floor.Put(neutral);
        jackal.hp = 2;
        model.player!.statuses.Add(new ThirdEyeStatus());
        game.Frames(3);

        // Labels are searched for in the whole world, not below one view, so the Single that
        // follows also proves that neither the neutral jackal nor the player has one.
        var labels = game.world.FindObjectsWithTag("Untagged").Where(o => o.name.StartsWith(ThirdEyeStatusController.LabelTemplate)).ToList();
        var label = Assert.Single(labels);
        var text = label.GetComponentInChildren<Text>()!;
        Assert.Equal($"2/{jackal.maxHp}", text.text);
        var view = FloorController.current!.ViewFor(jackal)!.transform.position;
        Assert.Equal(view, label.transform.position);

        // Numbers that stay keep their string; a hit is shown on the next frame.
        var shown = text.text;
        game.Frames(1);
        Assert.Same(shown, text.text);
        jackal.hp = 1;
        game.Frames(1);
        Assert.Equal($"1/{jackal.maxHp}", text.text);
    }

    [Fact]
    public void A_strike_in_a_direction_keeps_its_reticle_beside_the_moving_actor_and_a_parasite_wriggles_to_a_new_spot()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var jackal = model.home!.bodies.OfType<Jackal>().Single();
        jackal.SetTasks(new AttackOrMoveDirectionTask(jackal, new Vector2Int(-1, 0), 1));
        jackal.statuses.Add(new ParasiteStatus(1));
        game.Frames(2);

        var strike = Marker(jackal, "AttackOrMoveDirectionTask")!;
        // Moves the actor after the strike was announced. From (6, 3) a strike to the left must
        // point at (5, 3) one frame later, not at the (5, 2) it began with.
        jackal.pos += new Vector2Int(0, 1);
        game.Frames(1);
        var reticle = strike.Find("Reticle")!.position;
        Assert.Equal(new Vector2(jackal.pos.x - 1, jackal.pos.y), new Vector2(reticle.X, reticle.Y));
        jackal.SetTasks(new WaitTask(jackal, 1));
        game.Frames(2);
        // This marker is destroyed within two frames, without the fade of the ground attack.
        Assert.True(strike.gameObject.destroyed);

        game.Seconds(0.3f);
        var wriggled = Marker(jackal, "ParasiteStatus")!.Find("Sprite")!.localPosition;
        Assert.NotEqual(Vector3.Zero, wriggled);
        // The spot is not known beforehand, so the test asks for a move away from the centre that
        // stays within 0.4 on both axes.
        Assert.InRange(wriggled.X, -0.4f, 0.4f);
        Assert.InRange(wriggled.Y, -0.4f, 0.4f);
    }
}
