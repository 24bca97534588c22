/*
 * Plays the tutorial from the prologue to the first real run in a real window, as one long test.
 * PlayThrough goes through the rooms in a fixed order, since each prompt and interface part is
 * expected at its own stage. Walking and fighting go through a TutorialPilot, while the prologue,
 * the d-pad, the popups and the backpack get their clicks and keys directly. Between steps the
 * helpers wait on the model, the canvas or the popup by running frames, and screenshots record the
 * stages. The static GameModel.main and FloorController.current tell which run is being played,
 * and both change when the player takes the stairs.
 */
using System.Numerics;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;
using Xunit.Abstractions;

namespace Cavebloom.Game.Tests.Presentation.Window;

[Collection(WindowCollection.Name)]
public sealed class TutorialInWindowTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(15);
    private static readonly TimeSpan Tap = TimeSpan.FromMilliseconds(100);

    private readonly ITestOutputHelper output;

    public TutorialInWindowTests(ITestOutputHelper output) => this.output = output;

    [WindowFact]
    public void A_new_player_reads_the_prologue_plays_the_whole_tutorial_and_lands_in_the_first_real_run()
    {
        using var data = new TestData(firstTime: true);
        using var log = new LogRecorder();
        using var game = new GameWindow();
        try
        {
            PlayThrough(game, data, log);
        }
        catch
        {
            // The window is still open here, because its using scope encloses the try, so the
            // picture shows the state at the failure.
            Shot(game, "tutorial-failed.png");
            throw;
        }
    }

    private void PlayThrough(GameWindow game, TestData data, LogRecorder log)
    {
        ReadThePrologue(game);
        // Shown over the run just built: a driver left from another test's world would show another floor.
        game.Until(() => GameModel.main?.home is TutorialFloor home && FloorController.current is TutorialFloorController { floor: var shown } && shown == home,
            Patience, "the tutorial floor");
        var view = (TutorialFloorController)FloorController.current!;
        // Kept so that the wait at the stairs can tell the next run from this one.
        var tutorial = GameModel.main!;
        var floor = view.tutFloor;
        var player = tutorial.player!;
        var pilot = new TutorialPilot(game, output.WriteLine);

        AwaitMessage(game, TutorialFloorController.MovePrompt);
        // The whole interface starts hidden; the checks further down expect its parts to turn
        // active one stage at a time.
        Assert.All(view.allUI, part => Assert.False(part.activeSelf));
        Shot(game, "tutorial-01-move.png");
        PressDPad(game, player, 5, new Vector2Int(1, 0));

        // Through the rubble into the blob's room: the blob is seen, the player stopped and told to tap.
        pilot.WalkTo(new Vector2Int(11, 4));
        AwaitMessage(game, TutorialFloorController.TapPrompt);
        Shot(game, "tutorial-02-blob-seen.png");
        SettleCamera(game);
        game.Press(game.WindowPixelOf(new Vector3(floor.blob.pos.x, floor.blob.pos.y, 0)), Tap);
        game.Until(() => game.world.FindWithTag(PopupController.Tag) != null, Patience, "the blob's information");
        game.Seconds(0.4);
        Shot(game, "tutorial-03-blob-info.png");
        Assert.Equal("Blob", game.world.FindWithTag(PopupController.Tag)!.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!.text);
        game.PressKey("Escape");
        game.Until(() => game.world.FindWithTag(PopupController.Tag) == null, Patience, "the popup to close");

        var hearts = Part(view, "Hearts");
        // The fight is split in two: it first stops when the hearts turn active, for their
        // picture, and then goes on until the blob is dead.
        pilot.FightUntil(() => hearts.activeSelf);
        game.Seconds(2.2);
        Shot(game, "tutorial-04-hearts.png");
        pilot.FightUntil(() => floor.blob.IsDead);

        // Through the plug of rubble onto the right arm of the plus of guardleaves, from where the jackals come into sight.
        var statuses = Part(view, "Statuses");
        var guarded = floor.guardleaf.pos + Vector2Int.right * 2;
        pilot.WalkTo(guarded);
        Assert.True(statuses.activeSelf, "the guardleaf's status slid the statuses in");
        AwaitMessage(game, TutorialFloorController.JackalsPrompt);
        game.Seconds(1.8);
        Shot(game, "tutorial-05-jackals-and-statuses.png");
        pilot.FightUntil(() => floor.jackals.All(jackal => jackal.IsDead), holdAt: guarded);

        // The berry bush: its prompt, its harvest, the backpack, the seed and the water.
        pilot.WalkTo(floor.bushRoom.min + new Vector2Int(0, 3));
        AwaitMessage(game, TutorialFloorController.BerryBushPrompt);
        Shot(game, "tutorial-06-berry-bush.png");
        // Harvest takes screenshot 07 itself, while the popup is open, which is why the numbers
        // here go from 06 to 08.
        Harvest(game, pilot, floor);
        Shot(game, "tutorial-08-harvested.png");
        game.Until(() => game.world.FindWithTag(PopupController.Tag) == null, Patience, "the harvest popup to close");
        PickUpTheHarvest(pilot, floor);
        AwaitMessage(game, TutorialFloorController.SeedPrompt);
        Assert.True(Part(view, "Inventory Toggle").activeSelf);
        Assert.Contains(player.inventory, item => item is ItemSeed);
        game.PressKey("i");
        game.Until(() => Part(view, "Inventory Container").activeSelf, Patience, "the backpack to open");
        game.Seconds(0.3);
        Shot(game, "tutorial-09-backpack-and-seed.png");
        var water = Part(view, "Water Indicator");
        pilot.WalkTo(NearestOf<Water>(floor, floor.bushRoom, player.pos));
        Assert.True(water.activeSelf);
        game.Seconds(2.2);
        Shot(game, "tutorial-10-water.png");

        // The last room: the bat, the two blobs, and the stairs once the floor is clear.
        pilot.WalkTo(new Vector2Int(floor.endRoom.min.x - 1, 4));
        AwaitMessage(game, TutorialFloorController.BatsPrompt);
        Assert.True(Part(view, "Enemies Left").activeSelf);
        game.Seconds(2.2);
        Shot(game, "tutorial-11-last-room.png");
        pilot.FightUntil(() => floor.EnemiesLeft() == 0);
        game.Seconds(1);
        Shot(game, "tutorial-12-cleared.png");
        Assert.False(Part(view, "Depth").activeSelf);

        pilot.WalkTo(floor.downstairs!.pos);
        // All three conditions are needed: main holds the tutorial's model until the next run
        // replaces it, and the floor view has to show the new run's home before the checks below
        // make sense.
        game.Until(() => GameModel.main is { } next && next != tutorial && FloorController.current?.floor == next.home,
            Patience, "the first real run");
        game.Seconds(2);
        Shot(game, "tutorial-13-first-run.png");
        var run = GameModel.main!;
        Assert.Equal(0, run.currentFloor.depth);
        Assert.IsNotType<TutorialFloor>(run.home);
        Assert.IsNotType<TutorialFloorController>(FloorController.current);
        Assert.True(data.Reread().HasKey(TutorialFloor.HasSeenPrologueKey));
        Assert.True(game.world.Find("Canvas/Hearts")!.activeSelf);
        Assert.True(game.world.Find("Canvas/Turn Timeline")!.activeSelf);
        output.WriteLine($"The pilot healed the player {pilot.rescues} time(s) on the way.");
        Assert.Empty(log.exceptions);
    }

    /// <summary>Each page by another input: Return, Space, a click; the first completes the page, the second turns it.</summary>
    private static void ReadThePrologue(GameWindow game)
    {
        var prologue = game.world.Find("Canvas/" + PrologueCover.Name)!.GetComponent<PrologueController>()!;
        var copy = prologue.transform.Find(PrologueController.TextName)!.gameObject.GetComponent<Text>()!;
        var pages = PrologueController.SplitPages(prologue.prologueCopyFull);
        var centre = new Vector2(GameWindow.Width / 2f, GameWindow.Height / 2f);
        // Indexed by page modulo three, so a fourth page would use Return again.
        var inputs = new Action[] { () => game.PressKey("Return"), () => game.PressKey("space"), () => game.Press(centre, Tap) };
        game.Seconds(1.2);
        Shot(game, "prologue-1-typing.png");
        for (var i = 0; i < pages.Length; i++)
        {
            // An empty text is a prefix of every page, so the length check is what proves that
            // typing has begun. The prefix check tells this page from the one before it.
            game.Until(() => copy.text.Length > 0 && pages[i].StartsWith(copy.text), Patience, $"page {i + 1} to be typed");
            inputs[i % inputs.Length]();
            game.Until(() => copy.text == pages[i], Patience, $"page {i + 1} to be shown whole");
            if (i == 1)
            {
                game.Seconds(1.3);
                Assert.True(prologue.transform.Find(PrologueCover.TapPromptName)!.gameObject.activeSelf);
                Shot(game, "prologue-2-page-and-hint.png");
            }
            inputs[i % inputs.Length]();
            // No run may exist while pages are being turned, nor right after the last one; the
            // caller waits for it once the prologue is over.
            Assert.Null(GameModel.main);
        }
        game.Seconds(1);
        Shot(game, "prologue-3-fading.png");
    }

    /// <summary>
    /// Presses the d-pad's child at the index given and waits until the player has moved by step
    /// and the game loop has ended, so that the next input doesn't fall into a running turn. The
    /// caller has to pair the two: a button that moves the player otherwise makes the wait time
    /// out.
    /// </summary>
    private static void PressDPad(GameWindow game, Player player, int button, Vector2Int step)
    {
        var from = player.pos;
        var at = game.world.Find(GameScene.DPadName)!.transform.GetChild(button).position;
        // The canvas counts y upwards and the window downwards: a button at y 100 is pressed at
        // row 640 - 100 = 540.
        game.Press(new Vector2(at.X, GameWindow.Height - at.Y), TimeSpan.FromMilliseconds(150));
        game.Until(() => player.pos == from + step && GameModelController.main!.gameLoop == null, Patience, "the step by the d-pad");
    }

    /// <summary>Next to the bush, a tap opens its popup and Return takes the first harvest, the one the tutorial allows.</summary>
    private static void Harvest(GameWindow game, TutorialPilot pilot, TutorialFloor floor)
    {
        var bush = floor.berryBush;
        if (!GameModel.main!.player!.IsNextTo(bush))
        {
            pilot.WalkTo(bush.pos + Vector2Int.left);
        }
        SettleCamera(game);
        game.Press(game.WindowPixelOf(new Vector3(bush.pos.x, bush.pos.y, 0)), Tap);
        game.Until(() => game.world.FindWithTag(PopupController.Tag) != null, Patience, "the berry bush's popup");
        game.Seconds(0.5);
        Shot(game, "tutorial-07-harvest-popup.png");
        game.PressKey("Return");
        game.Until(() => bush.IsDead, Patience, "the harvest");
    }

    /// <summary>The camera glides after the player; a tap must land on the cell it aims at.</summary>
    private static void SettleCamera(GameWindow game) => game.Seconds(2);

    /// <summary>Walks over what the bush dropped, the seed last, so that its prompt is still up afterwards.</summary>
    private static void PickUpTheHarvest(TutorialPilot pilot, TutorialFloor floor)
    {
        // The query runs afresh on each pass, since a walk changes the floor's items, and the loop
        // ends when none is left in the bush room. False sorts before true, which puts the seed
        // behind the other drops.
        while (floor.items.Where(item => floor.bushRoom.Contains(item.pos)).OrderBy(item => item.item is ItemSeed).FirstOrDefault() is { } next)
        {
            pilot.WalkTo(next.pos);
        }
    }

    /// <summary>
    /// Distance is counted along x plus along y: from (0, 0) a tile at (2, 1) is 3 away, so one at
    /// (0, 2) wins with 2. The room must hold at least one such tile, since MinBy gives null for
    /// none and reading pos then throws.
    /// </summary>
    private static Vector2Int NearestOf<T>(Floor floor, Room room, Vector2Int from) where T : Tile =>
        floor.tiles.OfType<T>().Where(tile => room.Contains(tile.pos))
            .MinBy(tile => Math.Abs(tile.pos.x - from.x) + Math.Abs(tile.pos.y - from.y))!.pos;

    /// <summary>
    /// Single throws unless exactly one part has the name, so a renamed or doubled part fails the
    /// test here.
    /// </summary>
    private static GameObject Part(TutorialFloorController view, string name) => view.allUI.Single(part => part.name == name);

    /// <summary>
    /// Any message on the canvas may match, as several can be up at once, but its text must be
    /// equal in full.
    /// </summary>
    private static void AwaitMessage(GameWindow game, string text)
    {
        game.Until(() => game.world.Find("Canvas")!.transform.children.Any(c => c.name == "Message(Clone)" && c.gameObject.GetComponentInChildren<Text>()!.text == text),
            Patience, $"the message \"{text}\"");
        game.Seconds(0.3);
    }

    private static void Shot(GameWindow game, string name) => game.Screenshot(name);
}
