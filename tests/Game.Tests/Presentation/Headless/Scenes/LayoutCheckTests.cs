using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Xunit.Abstractions;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

/// <summary>
/// Each scene a player meets, reached by the player's keys and taps where a player reaches it, then looked at with
/// right-handed controls on and off in four window sizes, the window resized under the running game.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class LayoutCheckTests(ITestOutputHelper output)
{
    private static readonly (int width, int height)[] Sizes = [(960, 640), (1280, 800), (1920, 1080), (600, 1000)];
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private const float SettleSeconds = 3f;
    private const int RunSeed = 3;
    private const int ZoomOutSteps = 12;

    /// <summary>A scene: whether it begins with a first-time player, how the player gets there, and whether the player's cells must show.</summary>
    private sealed record Scene(bool firstTime, Action<HeadlessGame> reach, bool playerInView);

    private static readonly Dictionary<string, Scene> Table = new()
    {
        ["title"] = new(false, Title, false),
        ["tutorial start"] = new(true, TutorialStart, true),
        ["tutorial last room"] = new(true, TutorialLastRoom, true),
        ["depth 1, west edge"] = new(false, game => AtEdge(game, new Vector2Int(-1, 0)), true),
        ["depth 1, east edge"] = new(false, game => AtEdge(game, new Vector2Int(1, 0)), true),
        ["depth 1, south edge"] = new(false, game => AtEdge(game, new Vector2Int(0, -1)), true),
        ["depth 1, north edge"] = new(false, game => AtEdge(game, new Vector2Int(0, 1)), true),
        ["depth 1, three creatures in sight"] = new(false, CreaturesInSight, true),
        ["backpack open"] = new(false, BackpackOpen, true),
        ["info card"] = new(false, InfoCard, false),
        ["tip card"] = new(false, TipCard, false),
        ["water card"] = new(false, game => TapCard(game, WaterIndicatorController.ObjectName), false),
        ["depth card"] = new(false, game => TapCard(game, DepthTextController.ObjectName), false),
        ["status card"] = new(false, StatusCard, false),
        ["harvest card"] = new(false, HarvestCard, false),
        ["item card"] = new(false, ItemCard, false),
        ["settings"] = new(false, SettingsScreen, false),
        ["game over"] = new(false, GameOver, false),
        ["won card"] = new(false, WonCard, false),
    };

    public static TheoryData<string> Scenes => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_floor_and_the_interface_keep_clear_of_each_other_in_every_window_and_either_hand(string scene)
    {
        var shown = Table[scene];
        using var data = new TestData(shown.firstTime);
        using var game = new HeadlessGame();
        shown.reach(game);

        var faults = new List<string>();
        void Look(string how) => faults.AddRange(LayoutRules.FaultsIn(game, shown.playerInView).Distinct().Select(fault => $"{how}: {fault}"));
        foreach (var rightHanded in new[] { true, false })
        {
            Settings.Update(s => s with { rightHanded = rightHanded });
            foreach (var (width, height) in Sizes)
            {
                (game.backend.screenWidth, game.backend.screenHeight) = (width, height);
                game.Seconds(SettleSeconds);
                Look($"{width}x{height} {(rightHanded ? "right-handed" : "left-handed")}");
            }
        }
        // Zoomed out by the wheel as far as it goes in the widest window, the view reaches far beyond what the player has seen.
        (game.backend.screenWidth, game.backend.screenHeight) = Sizes.MaxBy(size => size.width);
        game.input.Scroll(-ZoomOutSteps);
        game.Seconds(SettleSeconds);
        Look("zoomed out");
        foreach (var fault in faults)
        {
            output.WriteLine(fault);
        }
        Assert.True(faults.Count == 0, $"{scene}: {faults.Count} fault(s), the first: {faults.FirstOrDefault()}");
    }

    private static void Title(HeadlessGame game)
    {
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
    }

    /// <summary>New game on the title, the prologue's pages turned by Return, and the first prompt.</summary>
    private static void TutorialStart(HeadlessGame game)
    {
        Title(game);
        game.Until(() =>
        {
            game.Tap(Key.Enter);
            return FloorController.current is TutorialFloorController;
        }, Patience, "the tutorial floor");
        game.Seconds(1.5f);
    }

    /// <summary>Played through the tutorial by the keys, room by room as a player meets them, to the last room's door.</summary>
    private static void TutorialLastRoom(HeadlessGame game)
    {
        TutorialStart(game);
        var floor = ((TutorialFloorController)FloorController.current!).tutFloor;
        var pilot = new TutorialPilot(game, _ => { });
        pilot.WalkTo(new Vector2Int(11, 4));
        pilot.FightUntil(() => floor.blob.IsDead);
        var guarded = floor.guardleaf.pos + Vector2Int.right * 2;
        pilot.WalkTo(guarded);
        pilot.FightUntil(() => floor.jackals.All(jackal => jackal.IsDead), holdAt: guarded);
        pilot.WalkTo(floor.bushRoom.min + new Vector2Int(0, 3));
        pilot.WalkTo(new Vector2Int(floor.endRoom.min.x - 1, 4));
        game.Seconds(2.5f);
    }

    /// <summary>A run begun on the title by Return, its player put on the first cave floor.</summary>
    private static GameModel AtDepthOne(HeadlessGame game)
    {
        game.nextRunSeed.seed = RunSeed;
        Title(game);
        game.Tap(Key.Enter);
        game.Frames(3);
        var model = GameModel.main!;
        model.PutPlayerAt(1);
        game.Seconds(1);
        return model;
    }

    /// <summary>The player put on the walkable cell furthest toward an edge of the floor.</summary>
    private static void AtEdge(HeadlessGame game, Vector2Int toward)
    {
        var model = AtDepthOne(game);
        var floor = model.currentFloor;
        var cell = floor.tiles.Where(tile => tile.CanBeOccupied() && tile.body == null).MaxBy(tile => tile.pos.x * toward.x + tile.pos.y * toward.y)!.pos;
        model.PutActorAt(model.player!, floor, cell);
        game.Frames(2);
    }

    /// <summary>Three jackals put on the nearest free cells the player sees; a turn's wait lets them show on the timeline.</summary>
    private static void CreaturesInSight(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        var player = model.player!;
        var floor = model.currentFloor;
        var cells = floor.tiles.Where(tile => tile is Ground { body: null } && tile.visibility == TileVisiblity.Visible && !player.IsNextTo(tile.pos) && tile.pos != player.pos)
            .OrderBy(tile => (tile.pos - player.pos).sqrMagnitude).Take(3).Select(tile => tile.pos).ToList();
        Assert.Equal(3, cells.Count);
        foreach (var cell in cells)
        {
            floor.Put(new Jackal(cell));
        }
        game.Frames(2);
        game.Tap(Key.R);
        game.Seconds(1);
    }

    private static void BackpackOpen(HeadlessGame game)
    {
        AtDepthOne(game);
        game.Tap(Key.I);
        game.Frames(2);
    }

    /// <summary>Escape shows what the player stands on.</summary>
    private static void InfoCard(HeadlessGame game)
    {
        AtDepthOne(game);
        game.Tap(Key.Escape);
        AwaitCard(game);
    }

    /// <summary>A signpost put beside the player, read by stepping onto it and pressing Return for its on-top action.</summary>
    private static void TipCard(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        var (key, step) = FreeNeighbour(model);
        model.currentFloor.Put(new Signpost(model.player!.pos + step, "Plants grow while you are away."));
        // A turn's wait lets the player see the new tile; an unseen cell is not walked onto.
        game.Tap(Key.R);
        game.Seconds(1);
        game.Tap(key);
        game.Seconds(1);
        game.Tap(Key.Enter);
        AwaitCard(game);
    }

    private static void TapCard(HeadlessGame game, string part)
    {
        AtDepthOne(game);
        TapOn(game, game.world.Find("Canvas/" + part)!);
        AwaitCard(game);
    }

    private static void StatusCard(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        model.player!.statuses.Add(new PoisonedStatus(2));
        game.Frames(3);
        TapOn(game, game.world.Find("Canvas/" + PlayerStatusesController.ObjectName)!.transform.GetChild(0).gameObject);
        AwaitCard(game);
    }

    /// <summary>A grown berry bush beside the player, chosen by the step key toward it.</summary>
    private static void HarvestCard(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        var (key, step) = FreeNeighbour(model);
        var bush = new BerryBush(model.player!.pos + step);
        model.currentFloor.Put(bush);
        bush.GoNextStage();
        game.Frames(2);
        game.Tap(key);
        AwaitCard(game);
    }

    /// <summary>The backpack opened by its key and its first item's card by Return.</summary>
    private static void ItemCard(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        model.player!.inventory.AddItem(new Core.Content.Grasses.Mushroom.ItemMushroom(1), null);
        game.Frames(2);
        game.Tap(Key.I);
        game.Frames(2);
        game.Tap(Key.Enter);
        AwaitCard(game);
    }

    /// <summary>Tab reaches the gear first and Return opens the settings.</summary>
    private static void SettingsScreen(HeadlessGame game)
    {
        AtDepthOne(game);
        game.Tap(Key.Tab);
        game.Tap(Key.Enter);
        game.Until(() => game.world.Find(SettingsScreenBuilder.CanvasName + "/" + SettingsScreenBuilder.ScreenName) is { activeSelf: true }, Patience, "the settings");
    }

    private static void GameOver(HeadlessGame game)
    {
        var player = AtDepthOne(game).player!;
        player.TakeDamage(player.hp, null);
        game.Until(() => game.world.Find(GameOverScene.CanvasName) != null, Patience, "the game-over card");
        game.Seconds(1);
    }

    /// <summary>Ezra beside the player on the first cave floor; the step onto Ezra wakes them and the ending plays to its card.</summary>
    private static void WonCard(HeadlessGame game)
    {
        var model = AtDepthOne(game);
        var (key, step) = FreeNeighbour(model);
        model.currentFloor.Put(new Ezra(model.player!.pos + step));
        game.Frames(2);
        game.Tap(key);
        game.Until(() => game.world.Find(GameOverScene.CanvasName) != null, Patience, "the won card");
        game.Seconds(1);
    }

    private static (Key key, Vector2Int step) FreeNeighbour(GameModel model)
    {
        var player = model.player!;
        var floor = model.currentFloor;
        return new[]
            {
                (Key.Right, Vector2Int.right), (Key.Left, Vector2Int.left), (Key.Up, Vector2Int.up), (Key.Down, Vector2Int.down),
                (Key.E, new Vector2Int(1, 1)), (Key.Q, new Vector2Int(-1, 1)), (Key.C, new Vector2Int(1, -1)), (Key.Z, new Vector2Int(-1, -1)),
            }.First(s => floor.tiles[player.pos + s.Item2] is Ground { body: null, grass: null, item: null });
    }

    private static void TapOn(HeadlessGame game, GameObject element)
    {
        var rect = ScreenRect.Of((RectTransform)element.transform);
        game.Press(rect.center, 0.1f);
    }

    private static void AwaitCard(HeadlessGame game)
    {
        game.Until(() => game.world.FindWithTag(PopupController.Tag) != null, Patience, "a card");
        game.Seconds(0.5f);
    }
}
