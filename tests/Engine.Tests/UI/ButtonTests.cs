/*
 * Checks how buttons react to the mouse and the keyboard through scripted input. Setup lays out
 * two buttons on a canvas and records each click by the button's name. Tests feed input to the
 * backend and step the world between changes, because input is taken up frame by frame, then
 * compare the recorded names.
 */
using System.Numerics;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.UI;

public sealed class ButtonTests
{
    private static (TestWorld t, Button left, Button right, List<string> clicks) Setup()
    {
        var t = new TestWorld(400, 300);
        var clicks = new List<string>();
        var canvas = t.Spawn("Canvas", o => o.AddComponent<Canvas>());
        Button Make(string name, float x)
        {
            var gameObject = new GameObject(name);
            gameObject.AddComponent<Image>();
            var button = gameObject.AddComponent<Button>();
            // Read after the components are added, since the cast throws unless the object already
            // has a RectTransform.
            var rect = (RectTransform)gameObject.transform;
            rect.anchorMin = rect.anchorMax = new Vector2(0, 0);
            rect.anchoredPosition = new Vector2(x, 100);
            rect.sizeDelta = new Vector2(80, 40);
            button.onClick.AddListener(() => clicks.Add(name));
            // Keeps the anchored values set above instead of recomputing them to hold the old
            // world position.
            gameObject.transform.SetParent(canvas.transform, worldPositionStays: false);
            return button;
        }
        var left = Make("Left", 100);
        var right = Make("Right", 300);
        t.Step();
        return (t, left, right, clicks);
    }

    /// <summary>
    /// Presses, moves and releases in three separate frames, so each change is seen by itself.
    /// Without releaseAt the pointer stays where it was pressed.
    /// </summary>
    private static void Click(TestWorld t, Vector2 at, Vector2? releaseAt = null)
    {
        t.backend.scripted.MoveMouse(at);
        t.backend.scripted.PressMouse();
        t.Step();
        t.backend.scripted.MoveMouse(releaseAt ?? at);
        t.Step();
        t.backend.scripted.ReleaseMouse();
        t.Step();
    }

    [Fact]
    public void A_click_on_a_button_runs_its_reactions_and_a_click_beside_it_does_not()
    {
        var (t, _, right, clicks) = Setup();
        using var _ = t;
        right.onClick.AddListener(() => clicks.Add("second reaction"));

        Click(t, new Vector2(300, 100));
        // Lies 100 units above the row of buttons, which are 40 high, so it hits neither.
        Click(t, new Vector2(200, 200));

        Assert.Equal(["Right", "second reaction"], clicks);
        // Confirms that canvas units equal pixels here, which the click coordinates in these tests
        // depend on.
        Assert.Equal(new Vector3(300, 100, 0), right.transform.position);
    }

    [Fact]
    public void A_press_that_slides_off_the_button_before_release_does_not_click()
    {
        var (t, _, _, clicks) = Setup();
        using var _ = t;

        // Pressed on Left but released 150 units above it.
        Click(t, new Vector2(100, 100), releaseAt: new Vector2(100, 250));

        Assert.Empty(clicks);
    }

    [Fact]
    public void Tab_moves_the_focus_and_confirm_presses_the_focused_button()
    {
        var (t, _, _, clicks) = Setup();
        using var _ = t;
        void Tap(Key key)
        {
            t.backend.scripted.PressKey(key);
            t.Step();
            t.backend.scripted.ReleaseKey(key);
            t.Step();
        }

        // Nothing has the focus yet, so this must click nothing. The two Tabs then go to Left and
        // Right, Space presses Right, Shift with Tab goes back to Left, and Enter presses it.
        Tap(Key.Enter);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Tap(Key.Space);
        // Held down across the whole Tap below, and let go before Enter, so that only the Tab is
        // reversed.
        t.backend.scripted.PressKey(Key.LeftShift);
        Tap(Key.Tab);
        t.backend.scripted.ReleaseKey(Key.LeftShift);
        Tap(Key.Enter);

        Assert.Equal(["Right", "Left"], clicks);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_clicks()
    {
        var (t, left, _, clicks) = Setup();
        using var _ = t;
        left.interactable = false;

        Click(t, new Vector2(100, 100));

        Assert.Empty(clicks);
    }
}
