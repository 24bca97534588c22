/*
 * Checks the pulse that a tap gives to a button and to an item in the backpack, also when a second
 * tap comes during the first pulse. TapOn presses the middle of the target, after which the
 * PulseAnimation on it is read: it is there while the pulse runs and gone when it ends.
 */
using System.Numerics;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class TapPulseTests
{
    private static readonly string[] Room = ["#######", "#.....#", "#..@..#", "#.....#", "#######"];

    private static void TapOn(HeadlessGame game, GameObject target)
    {
        var rect = (RectTransform)target.transform;
        // The rect is relative to the pivot, so its centre is added to the position: a 100 by 40
        // rect with its pivot in the lower left corner gives an offset of (50, 20).
        var centre = new Vector2(rect.position.X, rect.position.Y) + rect.rect.center;
        game.Press(centre, 0.05f);
    }

    [Fact]
    public void A_tapped_button_and_slot_shrink_to_nine_tenths_and_come_back_whole_even_when_tapped_twice()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        model.player!.inventory.AddItem(new ItemMushroom(1), null);
        var toggle = game.world.Find(PlayerBackpackController.ToggleName)!;

        TapOn(game, toggle);
        Assert.Equal(TapToPulse.TapScale, toggle.GetComponent<PulseAnimation>()!.pulseScale);
        // Stops 0.05 seconds short of half the pulse, where the scale is close to its smallest
        // value of 0.9.
        game.Seconds(PulseAnimation.FADE_TIME / 2 - 0.05f);
        Assert.InRange(toggle.transform.localScale.X, 0.9f, 0.95f);
        // Tapped again while still shrunk. A pulse that took the present size for the full one
        // would not end at a scale of one.
        TapOn(game, toggle);
        game.Seconds(PulseAnimation.FADE_TIME);
        Assert.Null(toggle.GetComponent<PulseAnimation>());
        Assert.Equal(Vector3.One, toggle.transform.localScale);

        // Opens the backpack, so that the item in its first slot can be tapped.
        TapOn(game, toggle);
        var item = game.world.Find("Canvas/" + PlayerBackpackController.ContainerName + "/Slots")!.transform.GetChild(0).gameObject.GetComponentInChildren<ItemController>()!.gameObject;
        TapOn(game, item);
        Assert.Equal(TapToPulse.TapScale, item.GetComponent<PulseAnimation>()!.pulseScale);
    }
}
