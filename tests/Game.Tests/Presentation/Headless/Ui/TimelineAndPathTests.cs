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
    private static readonly string[] Room = ["############", "#..........#", "#.@....j...#", "#......j...#", "#..........#", "############"];

    [Fact]
    public void Actors_due_within_two_and_a_half_turns_get_markers_placed_by_time_and_stacked_in_turn_order()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var timeline = game.world.FindObjectOfType<TurnManagerController>()!;
        var jackals = model.home!.bodies.OfType<AIActor>().OrderByDescending(j => j.pos.y).ToArray();
        jackals[0].timeNextAction = 2.6f;
        jackals[1].timeNextAction = 2.5f;
        game.Seconds(0.5f);

        Assert.Equal([model.player!, jackals[1]], timeline.markers.Keys.OfType<Actor>().OrderBy(a => a.timeNextAction));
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
        Assert.Equal([0f, -16f], new[] { first, second }.Select(m => ((RectTransform)m.Find("Creature")!).anchoredPosition.Y).Order().Reverse());

        var leaving = timeline.markers[jackals[0]];
        jackals[0].Kill(null);
        model.DrainEventQueue();
        game.Frames(1);
        Assert.DoesNotContain(jackals[0], timeline.markers.Keys);
        Assert.NotNull(leaving.GetComponent<FadeThenDestroy>());
    }

    [Fact]
    public void A_walk_shows_a_dot_per_cell_ahead_that_go_one_a_step_and_a_new_walk_or_a_wait_replaces_them()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#########", "#@......#", "#########"));
        var player = model.player!;
        var preview = game.world.FindObjectOfType<FollowPathUI>()!;

        player.task = new MoveToTargetTask(player, new Vector2Int(6, 1));
        game.Frames(1);
        var first = preview.pathDots!.ToList();
        Assert.Equal([2, 3, 4, 5, 6], first.Select(d => (int)MathF.Round(d.transform.position.X)));
        Assert.True(preview.reticle!.activeSelf);
        Assert.Equal(6f, preview.reticle.transform.position.X);

        Assert.True(game.FramesUntil(() => player.pos.x == 2, TimeSpan.FromSeconds(5)));
        game.Frames(1);
        Assert.Equal([3, 4, 5, 6], preview.pathDots!.Select(d => (int)MathF.Round(d.transform.position.X)));
        Assert.True(first[0].destroyed);

        player.SetTasks(new MoveToTargetTask(player, new Vector2Int(4, 1)));
        game.Frames(1);
        Assert.Equal(player.pos.x == 2 ? [3, 4] : [4], preview.pathDots!.Select(d => (int)MathF.Round(d.transform.position.X)));
        Assert.Equal(4f, preview.reticle.transform.position.X);

        player.SetTasks(new WaitTask(player, 3));
        game.Frames(1);
        Assert.Null(preview.pathDots);
        Assert.False(preview.reticle.activeSelf);
    }
}
