/*
 * Plays through the inventory in a real window by keyboard and mouse, checking the model along
 * with labels and pixels on screen. One test fills the backpack, loads the game scene and runs six
 * steps on the same game and player. Their order matters, because each step builds on the slots,
 * worn weapon, player position and open or closed backpack that earlier ones left. Keys act on the
 * selected slot, while clicks go to the centre of a slot or popup button. Waits with Until let the
 * model or interface catch up before the next input or check.
 */
using System.Numerics;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Grasses.Mushroom;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants.Frizzlefen;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules.Statuses.Buffs;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;
using static Cavebloom.Game.Tests.Support.ScreenPlaces;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class InventoryInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Click = TimeSpan.FromMilliseconds(120);
    private static readonly Color32 HeartRed = new(0xd8, 0x30, 0x40, 255);
    private static readonly Color32 HeartEmpty = new(0x3a, 0x2a, 0x30, 255);

    /// <summary>
    /// Lines are written from the top while y grows upwards: of the six lines, the third is y = 3
    /// and the fifth is y = 1. The jackals therefore stand at (8, 3) and (8, 1), where the throwing
    /// steps look them up, so changing the room means changing those places.
    /// </summary>
    private static readonly string[] Room =
    [
        "###########",
        "#.........#",
        "#.@.....j.#",
        "#.........#",
        "#.......j.#",
        "###########",
    ];

    [WindowFact]
    public void Items_are_equipped_eaten_and_thrown_through_the_inventory_by_keyboard_and_mouse_and_the_bars_follow()
    {
        using var data = new TestData();
        using var log = new LogRecorder();
        using var game = new GameWindow();
        var model = TinyRun.Make(Room);
        var player = model.player!;
        var branch = new ItemThickBranch();
        var shells = new ItemSnailShell(2);
        var stick = new ItemStick();
        // The order sets the slots that later steps rely on: 0 branch, 1 barkmeal, 2 mushroom, 3
        // shells, 4 stick.
        foreach (var item in new Item[] { branch, new ItemBarkmeal(), new ItemMushroom(1), shells, stick })
        {
            player.inventory.AddItem(item, null);
        }
        game.world.scenes.LoadScene(GameScene.Name);
        game.Until(() => GameModelController.main?.CurrentFloorController != null, Patience, "the game scene");
        game.Seconds(1);

        HeartsFollowDamageAndWaterCounts(game, player);
        EquipAndEatByKeyboard(game, player, branch);
        EatByMouse(game, player);
        EquipByMouse(game, player, stick, branch);
        ThrowByKeyboardAfterACancel(game, player, shells);
        ThrowByMouse(game, player, shells);
        Assert.Empty(log.exceptions);
    }

    /// <summary>
    /// Changes the player straight on the model, with no turn played, then reads the interface a
    /// second later. It runs first, while the player still has three hearts.
    /// </summary>
    private static void HeartsFollowDamageAndWaterCounts(GameWindow game, Player player)
    {
        var hearts = game.world.Find(PlayerHeartsController.ObjectName)!;
        Assert.Equal(3, hearts.transform.childCount);
        player.TakeDamage(5, null);
        player.water = 30;
        player.statuses.Add(new WeaknessStatus(3));
        game.Seconds(1);
        game.Screenshot("hud-after-damage.png");
        // Three hearts of four points make 12, and 12 - 5 leaves 7: a full heart of 4, one of 3
        // and an empty one.
        Assert.Equal(["heart-4", "heart-3", "heart-0"], HeartSprites(hearts));
        // The second heart keeps three quarters: its upper lobes and lower right are red, its lower left is not.
        var second = hearts.transform.GetChild(1).gameObject;
        // The points are fractions of the heart's size. A height of 0.5 still falls in an upper
        // quarter and 0.62 in a lower one, so a small shift changes which quarter is tested.
        AssertNear(HeartRed, game.PixelAt(PointIn(second, 0.3f, 0.5f)), "the second heart's upper-left quarter");
        AssertNear(HeartRed, game.PixelAt(PointIn(second, 0.6f, 0.62f)), "the second heart's lower-right quarter");
        AssertNear(HeartEmpty, game.PixelAt(PointIn(second, 0.4f, 0.62f)), "the second heart's lower-left quarter");
        AssertNear(HeartEmpty, game.PixelAt(PointIn(hearts.transform.GetChild(2).gameObject, 0.3f, 0.5f)), "the third heart");
        Assert.Equal("30", Label(game.world.Find(WaterIndicatorController.ObjectName)!));
        // A debuff's icon is framed in red.
        var weakness = game.world.Find("Canvas/" + PlayerStatusesController.ObjectName)!.transform.GetChild(0).gameObject;
        // The frame is narrow, so the sample lies only 3% in from the icon's side.
        AssertNear(new Color32(220, 50, 50, 255), game.PixelAt(PointIn(weakness, 0.03f, 0.5f)), "the weakness icon's red frame");
    }

    /// <summary>I opens the backpack on its first slot; Return opens the popup, whose first button (Equip) Return presses; Right moves on.</summary>
    private static void EquipAndEatByKeyboard(GameWindow game, Player player, ItemThickBranch branch)
    {
        game.PressKey("i");
        game.Until(() => game.world.Find(PlayerBackpackController.ContainerName) != null, Patience, "the backpack to open");
        game.Seconds(0.3);
        game.Screenshot("inventory-open-by-key.png");
        // Kept to show later that Right moved the backpack's selection and not the player.
        var start = player.pos;
        game.PressKey("Return");
        game.Until(() => OpenPopup(game) != null, Patience, "the branch's popup");
        game.Seconds(0.2);
        game.Screenshot("inventory-branch-popup.png");
        Assert.Equal(["Equip", "Drop", "Destroy"], ButtonLabels(OpenPopup(game)!));
        game.PressKey("Return");
        game.Until(() => player.equipment[EquipmentSlot.Weapon] == branch, Patience, "the branch to be worn");
        // The popup has to be gone before the next key, so that Right reaches the backpack and
        // moves on to slot 1, the barkmeal.
        game.Until(() => OpenPopup(game) == null, Patience, "the popup to close");

        game.PressKey("Right");
        game.PressKey("Return");
        game.Until(() => OpenPopup(game) != null, Patience, "the barkmeal's popup");
        Assert.Equal(["Eat", "Drop", "Destroy"], ButtonLabels(OpenPopup(game)!));
        game.PressKey("Return");
        // 16 is the earlier 12 plus one heart of four points, which is why a fourth heart is
        // expected below.
        game.Until(() => player.maxHp == 16, Patience, "the barkmeal to add a heart");
        game.Seconds(0.5);
        game.Screenshot("inventory-after-equip-and-eat.png");
        Assert.Equal(4, game.world.Find(PlayerHeartsController.ObjectName)!.transform.childCount);
        Assert.Equal(start, player.pos);
        // The run's clock still stands at its start: equipping and eating from the backpack must
        // cost no time.
        Assert.Equal(0f, GameModel.main!.time);

        game.PressKey("Escape");
        game.Until(() => game.world.Find(PlayerBackpackController.ContainerName) == null, Patience, "the backpack to close");
        Assert.Null(OpenPopup(game));
    }

    /// <summary>
    /// Expects the backpack closed, as the keyboard step leaves it, and leaves it open for
    /// EquipByMouse, which clicks a slot at once.
    /// </summary>
    private static void EatByMouse(GameWindow game, Player player)
    {
        var toggle = game.world.Find(PlayerBackpackController.ToggleName)!.transform;
        game.Press(CentreOf(toggle), Click);
        game.Until(() => game.world.Find(PlayerBackpackController.ContainerName) != null, Patience, "the backpack to open by mouse");
        // The shrinking is brief, so this wait has to follow the tap closely; once the button is
        // whole again the condition would no longer come true.
        game.Until(() => toggle.localScale.X < 0.95f, Patience, "the tapped backpack button to shrink");
        game.Screenshot("inventory-toggle-pulsing.png");
        // Compared exactly, so the animation must end on a scale of one and not merely near it.
        game.Until(() => toggle.localScale == Vector3.One, Patience, "the backpack button to come back whole");
        game.Press(CentreOf(Slot(game, 2)), Click);
        game.Until(() => OpenPopup(game) != null, Patience, "the mushroom's popup");
        game.Press(CentreOf(Button(OpenPopup(game)!, "Eat")), Click);
        game.Until(() => player.statuses.Has<PumpedUpStatus>(), Patience, "the mushroom to be eaten");
        game.Until(() => game.world.Find("Canvas/" + PlayerStatusesController.ObjectName)!.transform.childCount == 3, Patience, "the status icons");
        game.Seconds(0.5);
        game.Screenshot("inventory-after-mouse-eat.png");
        // The only mushroom is gone and its slot stays empty. Later slots do not move up, so the
        // shells remain in 3 and the stick in 4.
        Assert.Null(player.inventory[2]);
    }

    /// <summary>Equipping over a worn weapon swaps the two: the branch takes the stick's place in the backpack.</summary>
    private static void EquipByMouse(GameWindow game, Player player, ItemStick stick, ItemThickBranch branch)
    {
        game.Press(CentreOf(Slot(game, 4)), Click);
        game.Until(() => OpenPopup(game) != null, Patience, "the stick's popup");
        game.Press(CentreOf(Button(OpenPopup(game)!, "Equip")), Click);
        game.Until(() => player.equipment[EquipmentSlot.Weapon] == stick, Patience, "the stick to be worn");
        Assert.Same(branch, player.inventory[4]);
    }

    /// <summary>The shell's popup offers Throw first; Escape gives up with nothing done, Return throws at the nearest jackal.</summary>
    private static void ThrowByKeyboardAfterACancel(GameWindow game, Player player, ItemSnailShell shells)
    {
        // Opened by the pointer, the backpack leaves the keys to the play field until I takes the keyboard to it.
        var start = player.pos;
        game.PressKey("Right");
        // Waits for the end of the turn as well as the move, so that the next key does not arrive
        // while the game loop is still running.
        game.Until(() => player.pos != start && GameModelController.main!.gameLoop == null, Patience, "the step with the backpack open");
        game.PressKey("i");
        // The fourth place begins the backpack's second row of three.
        game.PressKey("Down");
        // The player is only the one step from the start, so Down went to the backpack. It moved
        // the selection from slot 0 to slot 3, the shells.
        Assert.Equal(player.pos, start + new Platform.Geometry.Vector2Int(1, 0));
        OpenThrowByKeyboard(game);
        game.Seconds(0.3);
        game.Screenshot("target-selection-by-key.png");
        // The canvas cannot be found while a target is being chosen. Its return is what the wait
        // after Escape takes as the sign that the selection is over.
        Assert.Null(game.world.Find("Canvas"));
        // The player is now at (3, 3), so this jackal is five columns away in the same row, while
        // the other is two rows off as well. The lookup needs the jackal to have stayed in place
        // during the step.
        var nearest = (Jackal)player.floor!.bodies[new Platform.Geometry.Vector2Int(8, 3)]!;
        // The sample lies 0.45 of a cell to the left of the centre and above it, just inside the
        // corner, where the cursor's white is looked for.
        AssertNear(new Color32(255, 255, 255, 255), game.PixelAt(game.WindowPixelOf(new Vector3(nearest.pos.x - 0.45f, nearest.pos.y + 0.45f, 0))), "the keyboard cursor on the nearest jackal");
        game.PressKey("Escape");
        game.Until(() => game.world.Find("Canvas") != null, Patience, "the interface to come back");
        // A cancelled throw must use up no shell and leave the player no task.
        Assert.Equal(2, shells.stacks);
        Assert.Null(player.task);

        // The cancel leaves the selection on the shells, so the same keys work again without
        // moving it.
        OpenThrowByKeyboard(game);
        game.PressKey("Return");
        game.Until(() => nearest.IsDead && GameModelController.main!.gameLoop == null, Patience, "the shell to hit the nearest jackal");
        // The shell that is left is the one ThrowByMouse uses.
        Assert.Equal(1, shells.stacks);
    }

    /// <summary>
    /// Needs the backpack open and holding the keyboard, with the shells selected. The first Return
    /// opens the popup and the second presses its first button, which the label check makes sure is
    /// Throw. It ends with the target selection open.
    /// </summary>
    private static void OpenThrowByKeyboard(GameWindow game)
    {
        game.PressKey("Return");
        game.Until(() => OpenPopup(game) != null, Patience, "the shell's popup");
        Assert.Equal(["Throw", "Drop", "Destroy"], ButtonLabels(OpenPopup(game)!));
        game.PressKey("Return");
        game.Until(() => game.world.FindObjectOfType<MapSelectorController>() != null, Patience, "the target selection");
    }

    private static void ThrowByMouse(GameWindow game, Player player, ItemSnailShell shells)
    {
        // Fetched before the throw, since a dead jackal may no longer be found on its cell. The
        // cast and the lookup both rely on it still standing where the room put it.
        var other = (Jackal)player.floor!.bodies[new Platform.Geometry.Vector2Int(8, 1)]!;
        game.Press(CentreOf(Slot(game, 3)), Click);
        game.Until(() => OpenPopup(game) != null, Patience, "the shell's popup by mouse");
        game.Press(CentreOf(Button(OpenPopup(game)!, "Throw")), Click);
        game.Until(() => game.world.FindObjectOfType<MapSelectorController>() != null, Patience, "the target selection by mouse");
        game.Seconds(0.2);
        game.Press(game.WindowPixelOf(new Vector3(other.pos.x, other.pos.y, 0)), Click);
        game.Until(() => other.IsDead && GameModelController.main!.gameLoop == null, Patience, "the shell to hit the other jackal");
        // Throwing the last shell must clear the slot as well as bring the stack to 0.
        Assert.Null(player.inventory[3]);
        Assert.Equal(0, shells.stacks);
        game.Seconds(0.5);
        game.Screenshot("inventory-after-throws.png");
    }

    /// <summary>
    /// Works only while the backpack is open, because its container cannot be found otherwise.
    /// Indexes start at 0 and match those of the player's inventory.
    /// </summary>
    private static GameObject Slot(GameWindow game, int index) => game.world.Find(PlayerBackpackController.ContainerName)!.transform.Find("Slots")!.GetChild(index).gameObject;

    /// <summary>
    /// Looked up afresh on each call, so one expression serves the waits for a popup to open and,
    /// by giving null, those for it to close.
    /// </summary>
    private static PopupController? OpenPopup(GameWindow game) => game.world.FindWithTag(PopupController.Tag)?.GetComponent<PopupController>();

    private static List<string> ButtonLabels(PopupController popup) =>
        popup.transform.Find("Frame/Actions")!.children.Select(b => b.gameObject.GetComponentInChildren<Text>()!.text).ToList();

    /// <summary>
    /// Finds the button by its exact label, so a click does not depend on the button order; First
    /// throws if no button bears it.
    /// </summary>
    private static GameObject Button(PopupController popup, string label) =>
        popup.transform.Find("Frame/Actions")!.children.First(b => b.gameObject.GetComponentInChildren<Text>()!.text == label).gameObject;

    private static List<string> HeartSprites(GameObject hearts) =>
        hearts.transform.children.Select(h => h.gameObject.GetComponent<Image>()!.sprite!.name).ToList();

    private static string Label(GameObject holder) => holder.GetComponentInChildren<Text>()!.text;

    /// <summary>
    /// Each channel may be off by at most 29, and alpha is ignored. The reds of a full and an empty
    /// heart are 216 and 58, too far apart for the tolerance to confuse them.
    /// </summary>
    private static void AssertNear(Color32 expected, Color32 seen, string what) =>
        Assert.True(Math.Abs(expected.r - seen.r) < 30 && Math.Abs(expected.g - seen.g) < 30 && Math.Abs(expected.b - seen.b) < 30, $"expected {expected} at {what}, saw {seen}");
}
