/*
 * Checks item popups and the item views in the backpack and equipment slots. The tests give the
 * player items, open a popup either through ItemController.ShowItemPopup or by clicking the item's
 * view in the opened backpack, and press its buttons directly or by key. Results are then read
 * from both the model and the widgets. An action changes the model at once, but the views follow
 * only after frames have run, which is why frames are advanced before views are read.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.Leechers;
using Cavebloom.Core.Content.Creatures.ThickMushrooms;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Content.Plants.Broodpuff;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Content.Plants.Kingshroom;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class ItemPopupTests
{
    private static readonly string[] Room = ["#########", "#.......#", "#.@.....#", "#.......#", "#########"];

    private static PopupController Popup(HeadlessGame game) => game.world.FindWithTag(PopupController.Tag)!.GetComponent<PopupController>()!;

    /// <summary>
    /// The popup's buttons are the children of this object, and Labels and Press both rely on that,
    /// with child order being button order.
    /// </summary>
    private static Transform Actions(PopupController popup) => popup.transform.Find("Frame/Actions")!;

    private static List<string> Labels(PopupController popup) =>
        Actions(popup).children.Select(b => b.gameObject.GetComponentInChildren<Text>()!.text).ToList();

    /// <summary>
    /// Submits the button directly, with no key press or focus involved. First throws when no
    /// button bears the label, so a missing action fails the test here.
    /// </summary>
    private static void Press(PopupController popup, string label) =>
        Actions(popup).children.First(b => b.gameObject.GetComponentInChildren<Text>()!.text == label).gameObject.GetComponent<Button>()!.OnSubmit();

    /// <summary>
    /// Returns the first item view found under the path, so with several items in the backpack it
    /// gives only one of them.
    /// </summary>
    private static ItemController ViewIn(HeadlessGame game, string path) => game.world.Find(path)!.GetComponentInChildren<ItemController>()!;

    [Fact]
    public void The_buttons_are_the_targeted_action_then_the_named_actions_last_added_first_and_only_for_the_players_items()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;

        var seeds = new ItemSeed(typeof(BerryBush), 2);
        player.inventory.AddItem(seeds, null);
        // The seed's own action, Plant, comes first and the general actions follow it. The thick
        // branch has Equip in that place.
        Assert.Equal(["Plant", "Drop", "Destroy"], Labels(ItemController.ShowItemPopup(game.world, seeds, null)));
        var branch = new ItemThickBranch();
        player.inventory.AddItem(branch, null);
        var branchPopup = ItemController.ShowItemPopup(game.world, branch, null);
        Assert.Equal(["Equip", "Drop", "Destroy"], Labels(branchPopup));
        Assert.Equal("Weapon", branchPopup.transform.Find("Frame/Title/Category")!.gameObject.GetComponent<Text>()!.text);

        // A worn sticky item offers nothing, and without a button list of null its card does not close on a tap.
        var shoes = new ItemGloopShoes();
        player.equipment.AddItem(shoes, null);
        var stuck = ItemController.ShowItemPopup(game.world, shoes, null);
        Assert.Empty(Labels(stuck));
        Assert.Null(stuck.transform.Find("Frame")!.gameObject.GetComponent<Button>());

        // An item on the floor is nobody's: a popup that closes on a tap, and one warning that its stats no longer follow.
        var loose = new ItemMushroom(1);
        model.home!.Put(new ItemOnGround(new Vector2Int(4, 2), loose));
        var onFloor = ItemController.ShowItemPopup(game.world, loose, null);
        Assert.False(Actions(onFloor).gameObject.activeSelf);
        Assert.NotNull(onFloor.transform.Find("Frame")!.gameObject.GetComponent<Button>());
        // Frames have to run here because the popup notices only while it is being updated that
        // its item belongs to no inventory.
        game.Frames(3);
        // Exactly one such warning is allowed over the three frames, so it must not be repeated
        // every frame, and the popup must stay open.
        Assert.Single(log.all, l => l.level == LogLevel.Warning && l.message == "Item Details popup is being run on an item that's been removed from the inventory!");
        Assert.False(onFloor.destroyed);
    }

    [Fact]
    public void An_action_acts_at_once_without_game_time_and_eating_the_last_piece_empties_its_slot()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var player = model.player!;
        player.inventory.AddItem(new ItemMushroom(1), null);
        // The backpack is opened through its button first, so that the slot view exists to be
        // clicked.
        game.world.Find(PlayerBackpackController.ToggleName)!.GetComponent<Button>()!.OnSubmit();
        game.Frames(2);

        ViewIn(game, "Canvas/" + PlayerBackpackController.ContainerName + "/Slots").HandleItemClicked();
        var popup = Popup(game);
        Assert.Equal(["Eat", "Drop", "Destroy"], Labels(popup));
        Press(popup, "Eat");
        // These checks come before any frame has run: the effect is already there, no game time
        // has passed and the player has been given no task.
        Assert.NotEmpty(player.statuses.list);
        Assert.Equal(0f, model.time);
        Assert.Null(player.task);
        // One frame lets the popup close and the slot drop its view. The mushroom was a stack of
        // one, so eating it leaves the slot empty in the model too.
        game.Frames(1);
        Assert.True(popup.destroyed);
        Assert.Null(player.inventory[0]);
        var slot = game.world.Find("Canvas/" + PlayerBackpackController.ContainerName + "/Slots")!.transform.GetChild(0).gameObject.GetComponent<InventorySlotController>()!;
        Assert.Null(slot.itemChild);
    }

    /// <summary>
    /// Pairs the item's type name with the number of Return presses needed to complete its
    /// summoning.
    /// </summary>
    public static TheoryData<string, int> Summoners => new() { { nameof(ItemGerm), 1 }, { nameof(ItemLeecher), 2 } };

    /// <summary>Return presses the popup's first button (the item's own action), and for a leecher then picks the nearest cell.</summary>
    [Theory]
    [MemberData(nameof(Summoners))]
    public void Summoning_from_the_backpack_sounds_the_summon_clip(string kind, int returns)
    {
        using var data = new TestData();
        // The game is given a recording device so that the clips it plays can be counted
        // afterwards.
        var device = new RecordingAudioDevice();
        using var game = new HeadlessGame(device);
        var player = game.Show(TinyRun.Make(Room)).player!;
        player.inventory.AddItem(kind == nameof(ItemGerm) ? new ItemGerm() : new ItemLeecher(6), null);
        game.world.Find(PlayerBackpackController.ToggleName)!.GetComponent<Button>()!.OnSubmit();
        game.Frames(2);
        ViewIn(game, "Canvas/" + PlayerBackpackController.ContainerName + "/Slots").HandleItemClicked();
        game.Frames(1);

        for (var i = 0; i < returns; i++)
        {
            game.Tap(Engine.Input.Key.Enter);
            game.Frames(2);
        }
        // Gives the summoning time to finish before the floor and the recorded sounds are
        // examined.
        game.Seconds(1);

        Assert.Contains(player.floor!.bodies, body => body is ThickMushroom or Leecher);
        // Exactly one playing of the clip is expected, so a sound triggered twice fails as well as
        // a missing one.
        Assert.Single(device.Of(AudioClipStore.main!.summon));
    }

    [Fact]
    public void A_seed_in_the_backpack_sits_a_little_low_over_the_plant_it_grows_into()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        player.inventory.AddItem(new ItemSeed(typeof(BerryBush), 1), null);
        // The mushroom serves as the ordinary item against which the seed's picture is compared.
        player.inventory.AddItem(new ItemMushroom(1), null);
        game.world.Find(PlayerBackpackController.ToggleName)!.GetComponent<Button>()!.OnSubmit();
        game.Frames(3);

        var slots = game.world.Find("Canvas/" + PlayerBackpackController.ContainerName + "/Slots")!.transform;
        var seed = slots.GetChild(0).gameObject.GetComponentInChildren<ItemController>()!;
        var mushroom = slots.GetChild(1).gameObject.GetComponentInChildren<ItemController>()!;
        Assert.True(seed.maturePlantBackground!.gameObject.activeSelf);
        Assert.NotNull(seed.maturePlantBackground.sprite);
        // Only the difference between the two pictures is tested: the seed's must lie 2 units
        // lower than the mushroom's, wherever the slots place them.
        Assert.Equal(-2f, ((RectTransform)seed.itemImage!.transform).anchoredPosition.Y - ((RectTransform)mushroom.itemImage!.transform).anchoredPosition.Y);
        Assert.False(mushroom.maturePlantBackground!.gameObject.activeSelf);
    }

    [Fact]
    public void The_move_keys_walk_the_highlight_along_the_popups_buttons_and_Return_presses_it()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        var branch = new ItemThickBranch();
        player.inventory.AddItem(branch, null);
        var popup = ItemController.ShowItemPopup(game.world, branch, null);
        var buttons = Actions(popup).children.Select(b => b.gameObject).ToList();
        // The first button is selected by the time a frame has run, without any key being pressed.
        game.Frames(1);
        Assert.Same(buttons[0], game.world.events.selected);

        game.Tap(Engine.Input.Key.Right);
        Assert.Same(buttons[1], game.world.events.selected);
        // After these two presses the highlight is on the last of the three buttons, so the pair
        // has not carried it round to the first.
        game.Tap(Engine.Input.Key.D);
        game.Tap(Engine.Input.Key.Right);
        Assert.Same(buttons[2], game.world.events.selected);
        game.Tap(Engine.Input.Key.Left);
        Assert.Same(buttons[1], game.world.events.selected);
        // The highlight is back on the second button, Drop, so Return must close the popup and
        // move the branch from the inventory to the floor.
        game.Tap(Engine.Input.Key.Enter);
        Assert.True(popup.destroyed);
        Assert.False(player.inventory.HasItem(branch));
        Assert.Contains(player.floor!.items, lying => lying.item == branch);
    }

    [Fact]
    public void A_refused_action_shows_its_message_and_changes_nothing_more()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        // The worn shoes are sticky and take up the footwear slot that the boots need, so
        // equipping the boots must be refused.
        var shoes = new ItemGloopShoes();
        player.equipment.AddItem(shoes, null);
        var boots = new ItemStompinBoots();
        player.inventory.AddItem(boots, null);

        Press(ItemController.ShowItemPopup(game.world, boots, null), "Equip");
        game.Frames(1);
        Assert.Equal("Gloop Shoes is stuck to your body!", game.world.Find("Message(Clone)")!.GetComponentInChildren<Text>()!.text);
        // A refusal must leave both sides as they were: shoes still worn, boots still in the
        // backpack.
        Assert.Same(shoes, player.equipment[EquipmentSlot.Footwear]);
        Assert.True(player.inventory.HasItem(boots));
    }

    [Fact]
    public void A_worn_durable_item_shows_no_number_at_full_durability_while_its_bar_shows_it_over_its_maximum()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;
        var branch = new ItemThickBranch();
        player.equipment.AddItem(branch, null);
        game.Frames(2);

        var view = ViewIn(game, "Canvas/Equipment/Slots/Weapon");
        var bar = game.world.Find("Canvas/Equipment/Durability Weapon")!.GetComponent<DurabilityBarController>()!;
        // At full durability the number on the item is hidden, while the separate bar reads 5/5
        // with a fill of 1.
        Assert.False(view.stacksText!.gameObject.activeSelf);
        Assert.Equal("5/5", bar.text!.text);
        Assert.Equal(1f, bar.bar!.fillAmount);
        // Nothing is worn as armour, so the bar for that slot is inactive.
        Assert.False(game.world.Find("Canvas/Equipment")!.transform.Find("Durability Armor")!.gameObject.activeSelf);

        // With 3 of 5 left, the item shows its number too and the bar's fill becomes 3 / 5 = 0.6.
        branch.durability = 3;
        game.Frames(1);
        Assert.Equal("3/5", view.stacksText.text);
        Assert.Equal("3/5", bar.text.text);
        Assert.Equal(0.6f, bar.bar.fillAmount, 3);
        Assert.Equal(FillOrigin.Left, bar.bar.fillOrigin);
        // The bar must switch the side it fills from as soon as the setting changes, since no
        // frame is run in between.
        Settings.Set(Settings.main with { rightHanded = false }, save: false);
        Assert.Equal(FillOrigin.Right, bar.bar.fillOrigin);
        // Settings are static and would carry over into later tests, so the defaults are put back.
        Settings.Set(Settings.Default, save: false);
    }

    [Fact]
    public void An_item_picked_up_from_the_floor_flies_to_the_backpack_button_fading_within_a_second_and_one_made_in_the_backpack_does_not()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var player = game.Show(TinyRun.Make(Room)).player!;

        // With null for the place it came from, the item has nowhere to fly from, so no flight may
        // appear.
        player.inventory.AddItem(new ItemMushroom(1), null);
        game.Frames(1);
        Assert.Null(game.world.Find("Sprite Fly(Clone)"));

        // Passing the player's tile as the source marks this item as picked up from the floor,
        // which starts the flight.
        player.inventory.AddItem(new ItemThickBranch(), player.tile);
        game.Frames(1);
        var flight = game.world.Find("Sprite Fly(Clone)")!;
        var backpack = game.world.Find(PlayerBackpackController.ToggleName)!.transform;
        // The starting distance is kept so that progress can be judged relative to it, whatever
        // the layout of the screen.
        var startGap = Vector3.Distance(flight.transform.position, backpack.position);

        // Halfway through, the sprite has covered over nine tenths of the way and is partly
        // transparent. Another 0.55 s brings the total just past a second, by which time it must
        // be gone.
        game.Seconds(0.5f);
        Assert.True(Vector3.Distance(flight.transform.position, backpack.position) < startGap / 10);
        Assert.InRange(flight.GetComponent<Image>()!.color.a, 0.05f, 0.95f);
        game.Seconds(0.55f);
        Assert.True(flight.destroyed);
    }
}
