/*
 * Exercises the popup card in a headless game: which parts it hides, which world it opens in, what
 * closes it and how it is laid out. Some tests build a card directly through Popups.Create, where
 * a null argument means the part is absent, and then submit a button and run a frame before
 * looking at the result. The others press a point on the screen or open an item's card and then
 * find the popup by its tag.
 */
using System.Numerics;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class PopupTests
{
    /// <summary>
    /// Reads the part's own active flag, not that of its parents. A path that does not exist fails
    /// with a null reference instead of passing for a hidden part.
    /// </summary>
    private static bool Shown(PopupController popup, string path) => popup.transform.Find(path)!.gameObject.activeSelf;

    [Fact]
    public void Missing_texts_hide_their_parts_and_an_empty_error_text_still_shows_the_box()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));

        // The title, which follows the world, and the error text, which comes last, are both null
        // here.
        var bare = Popups.Create(game.world, null, "Creature", "info", null, null, null, null, null);
        Assert.False(Shown(bare, "Frame/Title"));
        Assert.False(Shown(bare, "Frame/Bottom Decorater Positioner"));
        Assert.False(Shown(bare, "Frame/Error"));
        Assert.False(Shown(bare, "Frame/Sprite Container"));

        var withError = Popups.Create(game.world, "Error", null, "info", null, null, null, null, "");
        Assert.True(Shown(withError, "Frame/Title"));
        Assert.True(Shown(withError, "Frame/Error"));
        // Null and empty are told apart: null hides the error box, while an empty string shows it
        // with nothing written in it.
        Assert.Equal("", withError.transform.Find("Frame/Error/Viewport/Content/Text")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_press_opens_its_card_in_the_world_it_was_made_in_while_a_second_world_is_set_up_beside_it()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make("#######", "#@....#", "#######")).player!;
        game.Seconds(4);
        // Set up last, as a bench run or a second test in the same process would be.
        using var other = new HeadlessGame();

        // The pressed cell lies three to the right of the player, (4, 1) for a player at (1, 1),
        // and is empty floor.
        game.Press(game.ScreenPointOf(player.pos.x + 3, player.pos.y), 0.3f);

        // If the card went to the world that was set up last, this search would find nothing and
        // the one in the other world would find the card. Single also fails when one press opens
        // two cards.
        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.Same(game.world.Find("Canvas")!.transform, popup.transform.parent);
        Assert.Empty(other.world.FindObjectsWithTag(PopupController.Tag));
    }

    [Fact]
    public void Without_a_button_list_a_tap_on_the_cardRectcloses_it_and_with_an_empty_list_it_does_not()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));

        // The last but one argument is the button list. With null the frame itself carries a
        // Button, and submitting it closes the card.
        var closesOnTap = Popups.Create(game.world, "A", null, null, null, null, null, null, null);
        closesOnTap.transform.Find("Frame")!.gameObject.GetComponent<Button>()!.OnSubmit();
        game.Frames(1);
        Assert.True(closesOnTap.destroyed);

        // An empty list is not the same as null: the frame gets no Button component, so a tap on
        // it has nothing to submit.
        var staysOpen = Popups.Create(game.world, "B", null, null, null, null, null, [], null);
        Assert.Null(staysOpen.transform.Find("Frame")!.gameObject.GetComponent<Button>());
        // The frame gives this card the same chance to go away as the tapped one had.
        game.Frames(1);
        Assert.False(staysOpen.destroyed);
    }

    [Fact]
    public void An_action_button_runs_its_action_first_and_a_popup_it_opens_stays_while_the_old_one_closes()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.Show(TinyRun.Make("#####", "#@..#", "#####"));
        PopupController? opened = null;
        var closed = 0;

        // The action makes the second popup while the first is still open, so the closing that
        // follows must take down the first alone. Closing whatever popup is found at that moment
        // could destroy the new one.
        var first = Popups.Create(game.world, "First", null, null, null, null, null, [("Next", () => opened = Popups.Create(game.world, "Second", null, null, null, null, null, null, null))], null);
        first.OnClose += () => closed++;
        first.transform.Find("Frame/Actions")!.GetChild(0).gameObject.GetComponent<Button>()!.OnSubmit();
        game.Frames(1);

        Assert.True(first.destroyed);
        // Counted rather than flagged, so that a popup announcing its closing twice would fail.
        Assert.Equal(1, closed);
        Assert.False(opened!.destroyed);
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("ground")]
    [InlineData("tip")]
    [InlineData("water")]
    [InlineData("depth")]
    [InlineData("status")]
    [InlineData("item")]
    public void A_card_is_as_tall_as_what_it_holds_and_its_picture_is_clear_of_its_texts(string card)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        // The player stands at (2, 2) and the ? at (3, 2), the cell pressed for the tip. For the
        // other two map cases (0, 3) is wall and (1, 3) is floor.
        var model = game.Show(TinyRun.Make("#######", "#.....#", "#.@?..#", "#.....#", "#######"));
        model.player!.statuses.Add(new SoftGrassStatus(2));
        // Until the status's name has floated away over the player, whom the card will cover.
        game.Seconds(2f);
        var seeds = new ItemSeed(typeof(BerryBush), 2);
        model.player.inventory.AddItem(seeds, null);
        game.Frames(1);
        // Null stands for the item card, which has no point to press. The default arm catches it,
        // so a misspelt card name would be tested as an item too.
        var target = card switch
        {
            "wall" => game.ScreenPointOf(0, 3),
            "ground" => game.ScreenPointOf(1, 3),
            "tip" => game.ScreenPointOf(3, 2),
            "water" => DrawnAreas.OnScreen(game.world.Find(WaterIndicatorController.ObjectName)!.transform).center,
            "depth" => DrawnAreas.OnScreen(game.world.Find(DepthTextController.ObjectName)!.transform).center,
            "status" => DrawnAreas.OnScreen(game.world.FindObjectOfType<PlayerStatusesController>()!.transform.GetChild(0)).center,
            _ => (Vector2?)null,
        };

        // An item's card opens from the backpack, whose own numbers would lie under the card: opened without it.
        if (target is { } point)
        {
            game.Press(point, 0.1f);
        }
        else
        {
            ItemController.ShowItemPopup(game.world, seeds, null);
        }
        game.Frames(2);

        var popup = game.world.FindWithTag(PopupController.Tag)!.transform;
        var picture = popup.Find("Frame/Sprite Container")!;
        // The picture is handed over only when its container is active. Otherwise null is passed,
        // as the card shows no picture that the texts could run into.
        CardChecks.AssertFitsWhatItHolds(game.backend.recorder, popup.Find("Frame")!, picture.gameObject.activeSelf ? picture.GetChild(0) : null, card);
    }
}
