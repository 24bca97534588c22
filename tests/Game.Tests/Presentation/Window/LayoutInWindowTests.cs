/*
 * Walks one window through prologue, tutorial, title, a run, its cards, the settings and the
 * game-over card, and saves a screenshot at each stop. The stops form a single chain: each key
 * press or click relies on the scene or card the previous step left open, so their order matters.
 * Waits on a condition go through game.Until with a time limit, while game.Seconds gives
 * animations time to settle before a picture. AssertPlayerClear compares the player's cell with
 * the controls in screen coordinates, both for the ordinary view and with the backpack open.
 * Exceptions gathered by the log recorder are checked once, at the end.
 */
using System.Numerics;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Window;

/// <summary>
/// The scenes a player meets, in a real window of the default size and in a tall one, played by the keys and the
/// mouse, each kept as a screenshot to look at; in each the player's cell must lie clear of the controls.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Tap = TimeSpan.FromMilliseconds(120);
    private const int RunSeed = 3;

    [WindowTheory]
    [InlineData(960, 640)]
    [InlineData(600, 1000)]
    public void Each_scene_fits_the_window_and_leaves_the_player_in_view(int width, int height)
    {
        using var data = new TestData(firstTime: true);
        using var log = new LogRecorder();
        using var game = new GameWindow(width, height);
        var size = $"{width}x{height}";
        game.Seconds(1.5);
        Shot(game, size, "prologue");

        // Return is pressed again on each poll, because the prologue may take more than one press;
        // polling stops once the tutorial's floor controller is current.
        game.Until(() =>
        {
            game.PressKey("Return");
            return FloorController.current is TutorialFloorController;
        }, Patience, "the tutorial floor");
        game.Seconds(2);
        AssertPlayerClear(game, width, height);
        Shot(game, size, "tutorial-start");

        // A player who has been through the tutorial once starts the next run from the title.
        data.preferences.SetInt(TutorialFloor.HasSeenPrologueKey, 1);
        // The seed has to be set before Return starts the run from the title, so that both window
        // sizes show the same floors.
        game.nextRunSeed.seed = RunSeed;
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Seconds(1.5);
        Shot(game, size, "title");
        game.PressKey("Return");
        // A floor controller alone is not enough, since the tutorial is a run with one too; the
        // check on home rejects it.
        game.Until(() => GameModelController.main?.CurrentFloorController != null && GameModel.main?.home is not TutorialFloor, Patience, "a run");
        var model = GameModel.main!;
        model.PutPlayerAt(1);
        game.Seconds(3);
        AssertPlayerClear(game, width, height);
        Shot(game, size, "depth-1");

        var floor = model.currentFloor;
        // The easternmost free cell pushes the camera towards the floor's edge, where the player
        // is likeliest to slide under controls at the side. Occupied tiles are left out so that
        // the player does not land on another body.
        var east = floor.tiles.Where(tile => tile.CanBeOccupied() && tile.body == null).MaxBy(tile => tile.pos.x)!.pos;
        model.PutActorAt(model.player!, floor, east);
        game.Seconds(3);
        AssertPlayerClear(game, width, height);
        Shot(game, size, "depth-1-east-edge");

        game.PressKey("i");
        game.Seconds(1);
        Assert.True(game.world.Find("Canvas/" + PlayerBackpackController.ContainerName)!.activeSelf);
        AssertPlayerClear(game, width, height);
        Shot(game, size, "backpack-open");
        game.PressKey("i");

        game.PressKey("Escape");
        AwaitCard(game);
        Shot(game, size, "info-card");
        game.PressKey("Escape");

        var water = (RectTransform)game.world.Find("Canvas/" + WaterIndicatorController.ObjectName)!.transform;
        var waterAt = ScreenRect.Of(water).center;
        // ScreenRect counts rows from the bottom and the mouse from the top, so Y is flipped: in a
        // window 640 high, a centre at Y 600 is pressed at row 40.
        game.Press(new Vector2(waterAt.X, height - waterAt.Y), Tap);
        AwaitCard(game);
        Shot(game, size, "water-card");
        game.PressKey("Escape");
        // The next steps count Tab presses, so the card must be gone first or it could still take
        // the keys.
        game.Until(() => game.world.FindWithTag(PopupController.Tag) == null, Patience, "the card to close");

        // The gear takes the first Tab, the d-pad's first button the second.
        game.PressKey("Tab");
        game.PressKey("Tab");
        game.Seconds(0.3);
        Assert.Equal("Button 0", game.world.events.selected!.name);
        Shot(game, size, "focus-on-d-pad");

        var gearAt = ScreenRect.Of((RectTransform)game.world.Find("Canvas/" + SettingsScreenBuilder.OpenButtonName)!.transform).center;
        game.Press(new Vector2(gearAt.X, height - gearAt.Y), Tap);
        game.Until(() => game.world.Find(SettingsScreenBuilder.CanvasName + "/" + SettingsScreenBuilder.ScreenName) is { activeSelf: true }, Patience, "the settings");
        Shot(game, size, "settings");
        game.PressKey("Escape");

        // Damage equal to the remaining hit points brings on the end of the run without playing a
        // fight.
        model.player!.TakeDamage(model.player.hp, null);
        game.Until(() => game.world.Find(GameOverScene.CanvasName) != null, Patience, "the game-over card");
        game.Seconds(1.5);
        Shot(game, size, "game-over");
        Assert.Empty(log.exceptions);
    }

    /// <summary>The player's cell, where it shows in the window, lies outside every control laid over the play field.</summary>
    private static void AssertPlayerClear(GameWindow game, int width, int height)
    {
        var player = GameModel.main!.player!.pos;
        // The point stays in bottom-up screen coordinates, unlike the mouse positions, because it
        // is compared with rectangles from ScreenRect, which count the same way.
        var at = game.world.mainCamera!.WorldToScreenPoint(new Vector3(player.x, player.y, 0));
        var cell = new Vector2(at.X, at.Y);
        Assert.InRange(cell.X, 0, width);
        Assert.InRange(cell.Y, 0, height);
        string[] controls = [GameScene.DPadName, GameHud.EquipmentName, PlayerBackpackController.ToggleName, PlayerBackpackController.ContainerName, "Side Panel"];
        foreach (var name in controls)
        {
            // A control that is missing or hidden is passed over, so the backpack's container
            // counts only while it is open.
            if (game.world.Find("Canvas/" + name) is { activeInHierarchy: true } control)
            {
                Rect rect = ScreenRect.Of((RectTransform)control.transform);
                Assert.False(rect.Contains(cell), $"the player's cell at {cell} lies under {name} {rect}");
            }
        }
    }

    private static void AwaitCard(GameWindow game)
    {
        // The card exists before it has finished appearing; the extra 0.6 seconds let the
        // screenshot show it complete.
        game.Until(() => game.world.FindWithTag(PopupController.Tag) != null, Patience, "a card");
        game.Seconds(0.6);
    }

    /// <summary>
    /// The size is part of the name so that the two cases do not overwrite each other:
    /// layout-600x1000-title.png beside layout-960x640-title.png.
    /// </summary>
    private static void Shot(GameWindow game, string size, string scene) => game.Screenshot($"layout-{size}-{scene}.png");
}
