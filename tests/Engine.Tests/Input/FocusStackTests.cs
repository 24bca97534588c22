/*
 * Sends scripted key presses through a TestWorld and checks which handlers on its focus stack are
 * offered each key, and in what order. Screen stands in for a handler: it logs every offer and
 * answers by a rule the test supplies, so the shared log is the route a key took. Tap makes a full
 * press and release, and the last test follows keys on to the UI's own selection when the stack
 * leaves them.
 */
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.Input;

public sealed class FocusStackTests
{
    private sealed class Screen(string name, List<string> log, Func<Key, bool> takes) : IKeyHandler
    {
        public bool TakeKey(Key key)
        {
            // Logged before the answer is worked out, so handlers that pass a key on appear too,
            // and ahead of whatever the rule itself changes.
            log.Add($"{name} {key}");
            return takes(key);
        }
    }

    private static void Tap(TestWorld t, params Key[] keys)
    {
        foreach (var key in keys)
        {
            t.backend.scripted.PressKey(key);
        }
        // The keys are stepped once while down and once after release, so a later Tap of the same
        // key counts as a new press instead of a held one.
        t.Step();
        foreach (var key in keys)
        {
            t.backend.scripted.ReleaseKey(key);
        }
        t.Step();
    }

    [Theory]
    [InlineData("top", new[] { "top Escape" })]
    [InlineData("middle", new[] { "top Escape", "middle Escape" })]
    [InlineData("bottom", new[] { "top Escape", "middle Escape", "bottom Escape" })]
    [InlineData("none", new[] { "top Escape", "middle Escape", "bottom Escape", "listener Escape" })]
    public void A_key_goes_down_from_the_top_until_a_handler_takes_it_and_only_then_to_the_listeners(string taker, string[] expected)
    {
        using var t = new TestWorld();
        var log = new List<string>();
        // Pushed out of order on purpose: the listener joins first, yet hears only what the stack left.
        t.world.focus.Listen(new Screen("listener", log, _ => true));
        foreach (var name in new[] { "bottom", "middle", "top" })
        {
            // For "none" no name matches, so all three pass the key and the listener hears it
            // last.
            t.world.focus.Push(new Screen(name, log, _ => name == taker));
        }

        Tap(t, Key.Escape);

        Assert.Equal(expected, log);
    }

    [Fact]
    public void Each_key_of_a_frame_is_offered_and_a_held_key_is_offered_once()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        t.world.focus.Push(new Screen("play", log, _ => true));

        t.backend.scripted.PressKey(Key.W);
        t.backend.scripted.PressKey(Key.I);
        // Both keys stay down for five steps but give one entry each. The log is sorted before
        // comparing, so the order of two keys within a frame is left open.
        t.Step(5);

        Assert.Equal(new[] { "play I", "play W" }, log.Order());
    }

    [Fact]
    public void Pushing_again_brings_a_handler_to_the_top_and_removing_it_hands_the_keys_back()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var play = new Screen("play", log, _ => true);
        var popup = new Screen("popup", log, _ => true);
        t.world.focus.Push(play);
        t.world.focus.Push(popup);
        Assert.True(t.world.focus.IsTop(popup));

        // Pushing a handler already on the stack moves it and adds no second entry: after a single
        // Remove the next R goes to popup. The third R finds the stack empty and logs nothing.
        t.world.focus.Push(play);
        Assert.True(t.world.focus.IsTop(play));
        Tap(t, Key.R);
        t.world.focus.Remove(play);
        Tap(t, Key.R);
        t.world.focus.Remove(popup);
        Tap(t, Key.R);

        Assert.Equal(new[] { "play R", "popup R" }, log);
        Assert.False(t.world.focus.IsTop(popup));
    }

    [Fact]
    public void A_screen_opened_while_a_key_is_offered_waits_for_the_next_key_and_one_closed_meanwhile_hears_nothing()
    {
        using var t = new TestWorld();
        var log = new List<string>();
        var focus = t.world.focus;
        var backpack = new Screen("backpack", log, _ => false);
        var opened = new Screen("opened", log, _ => true);
        // Declared before it is assigned because its own rule has to name it when removing it.
        Screen? card = null;
        // The card passes Enter but closes the backpack under it; Escape closes the card and opens another.
        card = new Screen("card", log, key =>
        {
            if (key == Key.Enter)
            {
                // The backpack is removed while Enter is still on its way down, so the key must
                // skip it and go from card to play.
                focus.Remove(backpack);
                return false;
            }
            focus.Remove(card!);
            // The new screen is on top at once, yet the first Escape is already taken by the card,
            // so opened hears only the second.
            focus.Push(opened);
            return true;
        });
        focus.Push(new Screen("play", log, _ => true));
        focus.Push(backpack);
        focus.Push(card);

        Tap(t, Key.Enter);
        Tap(t, Key.Escape);
        Tap(t, Key.Escape);

        Assert.Equal(new[] { "card Enter", "play Enter", "card Escape", "opened Escape" }, log);
    }

    [Fact]
    public void Tab_and_confirm_reach_the_focused_button_only_when_no_screen_takes_them()
    {
        using var t = new TestWorld(400, 300);
        var presses = 0;
        var canvas = t.Spawn("Canvas", o => o.AddComponent<Canvas>());
        var buttonObject = new Cavebloom.Engine.Objects.GameObject("Button");
        buttonObject.AddComponent<Image>();
        buttonObject.AddComponent<Button>().onClick.AddListener(() => presses++);
        buttonObject.transform.SetParent(canvas.transform, worldPositionStays: false);
        // A step before the first Tap lets the canvas and its button join the running world.
        t.Step();
        var modal = new Screen("modal", new List<string>(), _ => true);
        t.world.focus.Push(modal);

        Tap(t, Key.Tab);
        // The modal took Tab, so the UI never moved its selection.
        Assert.Null(t.world.events.selected);

        t.world.focus.Remove(modal);
        // With the stack empty, Tab selects the canvas's one button and Enter then presses it,
        // giving exactly one click.
        Tap(t, Key.Tab);
        Tap(t, Key.Enter);
        Assert.Equal(buttonObject, t.world.events.selected);
        Assert.Equal(1, presses);
    }
}
