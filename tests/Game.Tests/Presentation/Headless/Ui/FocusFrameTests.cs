/*
 * Walks the keyboard focus through the play screen with Tab and checks after each press that the
 * sprites drawn in the frame colour enclose the focused control. No such sprite may be drawn
 * before the first press or after the selection is cleared. FrameDraws supplies the rectangles by
 * filtering the sprites the headless backend recorded.
 */
using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class FocusFrameTests
{
    [Fact]
    public void Every_control_tab_reaches_in_play_is_drawn_inside_a_bright_frame_and_the_frame_goes_with_the_focus()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#######", "#..@..#", "#######"));
        Assert.Empty(FrameDraws(game));

        var visited = new List<string>();
        // The walk ends when the first name visited comes round again; forty presses only cap it
        // should the focus never return there.
        for (var press = 0; press < 40; press++)
        {
            game.Tap(Key.Tab);
            var focus = game.world.events.selected!;
            if (visited.Count > 0 && focus.name == visited[0])
            {
                break;
            }
            visited.Add(focus.name);
            var control = ScreenRect.Of((RectTransform)focus.transform);
            var frame = FrameDraws(game);
            Assert.True(frame.Count > 0, $"no frame round {focus.name}");
            // The frame may consist of several sprites, so their union is measured. A union 20 or
            // more wider than the control fails as too loose.
            var around = frame.Aggregate((a, b) => Rect.FromMinMax(Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max)));
            Assert.True(around.Contains(control.min) && around.Contains(control.max) && around.width < control.width + 20,
                $"the frame {around} does not hug {focus.name} at {control}");
        }
        Assert.Contains("Settings Button", visited);
        Assert.Contains("Button 0", visited);

        game.world.events.SetSelectedGameObject(null);
        game.Frames(2);
        Assert.Empty(FrameDraws(game));
    }

    private static List<Rect> FrameDraws(HeadlessGame game) =>
        game.backend.recorder.sprites.Where(d => d.tint == FocusFrame.FrameColor)
            .Select(d => new Rect(d.position.X, d.position.Y, d.size.X, d.size.Y)).ToList();
}
