/*
 * Follows one run of key presses through three layers: a popup card over the backpack over the
 * play field. After each stage it checks the layer that should have reacted and that those beneath
 * stayed as they were. The stages build on one another, so their order matters.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Input;

/// <summary>Keys that more than one screen reads go to the screen on top only.</summary>
[Collection(WindowCollection.Name)]
public sealed class KeyOwnerTests
{
    private static readonly string[] Room = ["#########", "#.......#", "#..@....#", "#.......#", "#########"];

    [Fact]
    public void With_a_popup_over_the_backpack_the_popup_takes_Escape_and_the_play_keys_do_nothing_then_the_backpack_has_the_keys_again()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        // Two items are needed so that the focus can move from 0 to 1 once the card has closed.
        player.inventory.AddItem(new ItemThickBranch(), null);
        player.inventory.AddItem(new ItemStick(), null);
        game.Frames(2);
        var start = player.pos;
        var time = model.time;
        var backpackKeys = game.world.FindObjectOfType<InventoryKeys>()!;
        bool BackpackShown() => game.world.Find(PlayerBackpackController.ContainerName) != null;
        List<Engine.Objects.GameObject> Cards() => game.world.FindObjectsWithTag(PopupController.Tag);

        // The first key opens the backpack, and the second the card of the focused item.
        game.Tap(Key.I);
        game.Tap(Key.Enter);
        var branchCard = Assert.Single(Cards());
        // R waits a turn when the play field has the keys, so the unchanged model time below shows
        // it did not get through.
        foreach (var key in new[] { Key.I, Key.R, Key.Keypad5 })
        {
            game.Tap(key);
        }
        game.Seconds(0.5f);
        Assert.Equal(time, model.time);
        Assert.True(backpackKeys.navigating && BackpackShown());
        Assert.Equal([branchCard], Cards());

        game.Tap(Key.Escape);
        Assert.Empty(Cards());
        Assert.True(backpackKeys.navigating && BackpackShown());
        // The same key steps the player on the open field. Here it must move the backpack's focus
        // and leave the player where it was.
        game.Tap(Key.Right);
        game.Seconds(0.5f);
        Assert.Equal(1, backpackKeys.focus);
        Assert.Equal(start, player.pos);

        game.Tap(Key.Escape);
        Assert.False(backpackKeys.navigating || BackpackShown());
        Assert.Empty(Cards());
        // With card and backpack both closed, Escape reaches the play field, where it opens a card
        // instead of closing one.
        game.Tap(Key.Escape);
        Assert.Single(Cards());
    }
}
