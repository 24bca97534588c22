/*
 * Checks two displays of what is to come: the timeline of the actors' next turns and the dots that
 * mark a walk. The timeline tests set timeNextAction by hand, let the game run until the markers
 * have settled and read them from a dictionary keyed by actor. MarkSpread, which keeps the
 * player's marks apart, is also tried on plain numbers without a game. The walk test gives the
 * player one task after another and reads the dots and the reticle after each.
 */
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class TimelineAndPathTests
{
    /// <summary>
    /// The player stands at (2, 3), the jackals one above the other at (7, 3) and (7, 2).
    /// </summary>
    private static readonly string[] Room = ["############", "#..........#", "#.@....j...#", "#......j...#", "#..........#", "############"];

    [Fact]
    public void Actors_due_within_two_and_a_half_turns_get_markers_placed_by_time_and_stacked_in_turn_order()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var timeline = game.world.FindObjectOfType<TurnManagerController>()!;
        // Ordered from the top down, so index 0 is the jackal at (7, 3) and index 1 the one at (7,
        // 2).
        var jackals = model.home!.bodies.OfType<AIActor>().OrderByDescending(j => j.pos.y).ToArray();
        jackals[0].timeNextAction = 2.6f;
        // The limit itself counts as near enough: 2.5 gets a marker, while 2.6 gets none.
        jackals[1].timeNextAction = 2.5f;
        game.Seconds(0.5f);

        Assert.Equal([model.player!, jackals[1]], timeline.markers.Keys.OfType<Actor>().OrderBy(a => a.timeNextAction));
        // One unit of time is 100 units of width, so 2.5 stands at 250, the player's own turn at 0
        // and the Move mark, one turn ahead, at 100.
        Assert.Equal(250f, ((RectTransform)timeline.markers[jackals[1]].transform).anchoredPosition.X, 1);
        Assert.Equal(0f, ((RectTransform)timeline.markers[model.player!].transform).anchoredPosition.X, 1);
        Assert.Equal(100f, ((RectTransform)timeline.transform.Find("Move")!).anchoredPosition.X, 1);

        jackals[0].timeNextAction = 1.5f;
        jackals[1].timeNextAction = 1.5f;
        game.Seconds(0.5f);
        var first = (RectTransform)timeline.markers[jackals[0]].transform;
        var second = (RectTransform)timeline.markers[jackals[1]].transform;
        Assert.Equal(150f, first.anchoredPosition.X, 1);
        Assert.Equal(150f, second.anchoredPosition.X, 1);
        // Both are due at 1.5 and share the place 150, so one picture is lowered by 16. The
        // heights are sorted before the comparison, which leaves open which of the two is the
        // lower.
        Assert.Equal([0f, -16f], new[] { first, second }.Select(m => ((RectTransform)m.Find("Creature")!).anchoredPosition.Y).Order().Reverse());

        // Held on to because the dictionary drops the marker at once, while its object lives on to
        // fade out.
        var leaving = timeline.markers[jackals[0]];
        jackals[0].Kill(null);
        model.DrainEventQueue();
        game.Frames(1);
        Assert.DoesNotContain(jackals[0], timeline.markers.Keys);
        Assert.NotNull(leaving.GetComponent<FadeThenDestroy>());
    }

    [Fact]
    public void A_marker_faded_out_comes_back_for_the_next_creature_in_view_looking_and_placed_as_a_new_one()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var timeline = game.world.FindObjectOfType<TurnManagerController>()!;
        var jackals = model.home!.bodies.OfType<AIActor>().OrderByDescending(j => j.pos.y).ToArray();
        jackals[0].timeNextAction = 1.5f;
        jackals[1].timeNextAction = 1.5f;
        game.Seconds(0.5f);
        var gone = timeline.markers[jackals[0]];
        var fresh = (RectTransform)timeline.markers[jackals[1]].transform;
        var freshPicture = fresh.Find("Creature")!.gameObject.GetComponent<Image>()!;

        // Moving the turn beyond 2.5 takes the marker out of view, and one second is enough for
        // its fade to end.
        jackals[0].timeNextAction = 2.6f;
        game.Seconds(1f);
        Assert.False(gone.activeInHierarchy);
        // The two change places: this one leaves the view while the other returns at 2, which is
        // 200 along. The returning actor must get the object that had finished fading.
        jackals[1].timeNextAction = 2.6f;
        jackals[0].timeNextAction = 2f;
        game.Seconds(1f);

        var back = (RectTransform)timeline.markers[jackals[0]].transform;
        Assert.Same(gone.transform, back);
        Assert.True(back.gameObject.activeInHierarchy);
        // The last among its siblings, which is the place a newly added marker would take.
        Assert.Equal(back.parent!.childCount - 1, back.GetSiblingIndex());
        Assert.Equal(200f, back.anchoredPosition.X, 1);
        var creature = (RectTransform)back.Find("Creature")!;
        var picture = creature.gameObject.GetComponent<Image>()!;
        // From here on nothing may be left of the earlier use: no stacking offset, no changed
        // scale, no faded colour.
        Assert.Equal(0f, creature.anchoredPosition.Y);
        Assert.Equal(Vector3.One, creature.localScale);
        Assert.Equal(freshPicture.sprite, picture.sprite);
        Assert.Equal(1f, picture.color.a);
        // The fade component stays on the reused marker but must be off, or the marker would fade
        // away again.
        Assert.False(back.gameObject.GetComponent<FadeThenDestroy>()!.enabled);
    }

    [Fact]
    public void A_crowd_due_at_once_stays_inside_the_panel_and_the_players_three_marks_never_cover_one_another()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("############", "#..........#", "#.@..jjjj..#", "#..........#", "############"));
        var timeline = game.world.FindObjectOfType<TurnManagerController>()!;
        foreach (var jackal in model.home!.bodies.OfType<AIActor>())
        {
            jackal.timeNextAction = 1f;
        }
        game.Seconds(1f);

        var panel = DrawnAreas.OnScreen(timeline.transform.parent!);
        // The player and the four jackals.
        Assert.Equal(5, timeline.markers.Count);
        Assert.All(timeline.markers.Values, marker => Assert.True(Inside(panel, DrawnAreas.OnScreen(marker.transform.Find("Creature")!)), $"{DrawnAreas.OnScreen(marker.transform.Find("Creature")!)} in {panel}"));
        var marks = new[] { "Attack", "Move", "Wait" }.Select(name => DrawnAreas.OnScreen(timeline.transform.Find(name)!)).ToList();
        Assert.All(marks, mark => Assert.True(Inside(panel, mark), $"{mark} in {panel}"));
        // A mark overlaps itself, so exactly one overlap for each means that no two of the three
        // touch.
        Assert.All(marks, mark => Assert.Single(marks, other => other.Overlaps(mark)));
    }

    /// <summary>
    /// The cases show a gap of 18. For 100 and 105 the middle is 102.5, and half a gap to either
    /// side gives 93.5 and 111.5, while 200 is far enough off to stay. Three marks at 250 would
    /// spread to 232, 250 and 268; the last passes the end at 254, so the group moves back by 14 to
    /// 218, 236 and 254.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100f, 100f, 100f }, new[] { 82f, 100f, 118f })]
    [InlineData(new[] { 50f, 100f, 150f }, new[] { 50f, 100f, 150f })]
    [InlineData(new[] { 100f, 105f, 200f }, new[] { 93.5f, 111.5f, 200f })]
    [InlineData(new[] { 100f, 110f, 120f }, new[] { 92f, 110f, 128f })]
    [InlineData(new[] { 250f, 250f, 250f }, new[] { 218f, 236f, 254f })]
    [InlineData(new[] { 0f, 0f, 300f }, new[] { -4f, 14f, 254f })]
    public void Marks_too_close_to_tell_apart_are_spread_about_their_middle_and_kept_inside_the_ends(float[] wanted, float[] placed)
    {
        // Spread works in place, so the array of wanted places holds the result afterwards.
        MarkSpread.Spread(wanted, TurnManagerController.MarkGap, -4f, 254f);
        Assert.Equal(placed, wanted, (a, b) => MathF.Abs(a - b) < 0.01f);
    }

    /// <summary>
    /// The margin of 0.01 absorbs float rounding where an inner edge lies exactly on an outer one.
    /// </summary>
    private static bool Inside(Cavebloom.Engine.Mathematics.Rect outer, Cavebloom.Engine.Mathematics.Rect inner) =>
        inner.x >= outer.x - 0.01f && inner.xMax <= outer.xMax + 0.01f && inner.y >= outer.y - 0.01f && inner.yMax <= outer.yMax + 0.01f;

    [Fact]
    public void A_walk_shows_a_dot_per_cell_ahead_that_go_one_a_step_and_a_new_walk_or_a_wait_replaces_them_and_a_gone_dot_is_not_shown()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#########", "#@......#", "#########"));
        var player = model.player!;
        var preview = game.world.FindObjectOfType<FollowPathUI>()!;

        player.task = new MoveToTargetTask(player, new Vector2Int(6, 1));
        game.Frames(1);
        // A copy, so that the first dot can still be examined after the preview has dropped it.
        var first = preview.pathDots!.ToList();
        // The walk goes from (1, 1) to (6, 1), with a dot on each cell ahead and none on the
        // player's own.
        Assert.Equal([2, 3, 4, 5, 6], first.Select(d => (int)MathF.Round(d.transform.position.X)));
        Assert.True(preview.reticle!.activeSelf);
        Assert.Equal(6f, preview.reticle.transform.position.X);

        // Waits for the first step for at most five seconds, and fails if the player has not
        // arrived by then.
        Assert.True(game.FramesUntil(() => player.pos.x == 2, TimeSpan.FromSeconds(5)));
        game.Frames(1);
        Assert.Equal([3, 4, 5, 6], preview.pathDots!.Select(d => (int)MathF.Round(d.transform.position.X)));
        // The dot passed must be out of the scene as well as out of the list: inactive, not live
        // and without a parent.
        Assert.False(first[0].activeInHierarchy);
        Assert.False(first[0].isLive);
        Assert.Null(first[0].transform.parent);

        player.SetTasks(new MoveToTargetTask(player, new Vector2Int(4, 1)));
        game.Frames(1);
        // The player may have taken a further step by now. From x = 2 the dots are on 3 and 4;
        // from x = 3 only 4 is left.
        Assert.Equal(player.pos.x == 2 ? [3, 4] : [4], preview.pathDots!.Select(d => (int)MathF.Round(d.transform.position.X)));
        Assert.All(preview.pathDots!, dot => Assert.True(dot.activeInHierarchy));
        Assert.Equal(4f, preview.reticle.transform.position.X);

        player.SetTasks(new WaitTask(player, 3));
        game.Frames(1);
        // A wait leads nowhere, so there is no list of dots at all, not an empty one, and the
        // reticle is hidden.
        Assert.Null(preview.pathDots);
        Assert.False(preview.reticle.activeSelf);
    }
}
