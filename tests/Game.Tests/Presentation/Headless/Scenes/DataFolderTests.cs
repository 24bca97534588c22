/*
 * Breaks the data folder in several ways and checks what the player is told and what is still
 * saved. TroubledGame pairs a headless game with a DataFolderTrouble, and its two factories decide
 * whether the trouble exists before the game starts or is caused by the test during a run. The
 * stairs tests step right from the landing and compare floor, popup and files. A save that begins
 * to fail during play holds the player on the stairs, while a folder unusable from the start lets
 * the run go on with messages.
 */
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

/// <summary>The machine around the game: a data folder that cannot be used, and saves that fail on the stairs.</summary>
[Collection(WindowCollection.Name)]
public sealed class DataFolderTests
{
    /// <summary>
    /// Theory rows carry only strings, so each names its trouble by a key of this table. A key here
    /// and its row in StairsTroubles must be spelled alike, or the lookup throws.
    /// </summary>
    private static readonly Dictionary<string, Action<DataFolderTrouble>> Troubles = new()
    {
        ["a folder at the save"] = trouble => trouble.PutFolderAtSave(),
        ["a file in the folder's place"] = trouble => trouble.PutFileInFoldersPlace("someone's file"),
    };

    /// <summary>
    /// The expected file is the first one that fails. A folder at the save still lets the
    /// checkpoint be written, so save0.dat is named; a file in the folder's place already stops
    /// checkpoint.dat.
    /// </summary>
    public static TheoryData<string, string, string> StairsTroubles() => new()
    {
        { "a folder at the save", "save0.dat", "a folder is in the way" },
        { "a file in the folder's place", "checkpoint.dat", "a file is in the folder's place" },
    };

    [Theory]
    [MemberData(nameof(StairsTroubles))]
    public void A_save_that_fails_on_the_stairs_keeps_the_player_on_the_floor_names_the_file_and_the_reason_and_the_next_try_saves(
        string trouble, string file, string reason)
    {
        AssertTheStairsWaitForTheSave(Troubles[trouble], file, reason);
    }

    /// <summary>
    /// Nothing can be written to a read-only folder, so the failure is already met at the
    /// checkpoint.
    /// </summary>
    [ReadOnlyFolderFact]
    public void A_read_only_folder_keeps_the_player_on_the_stairs_floor_until_it_can_be_written() =>
        AssertTheStairsWaitForTheSave(trouble => trouble.MakeReadOnly(), "checkpoint.dat", "the folder is read-only");

    [Fact]
    public void A_save_that_fails_as_the_window_loses_focus_is_told_in_the_message_line()
    {
        using var play = TroubledGame.BesideTheStairs();
        var game = play.game;
        // The trouble comes only after the run has started, so the title has nothing to report and
        // the message comes from the save on losing focus.
        play.trouble.PutFolderAtSave();

        LoseFocusAndComeBack(game);

        // Single also fails on a second message, so one failed save must be told exactly once.
        var told = Assert.Single(game.MessagesShown());
        Assert.Contains(Serializer.SAVE_PATH, told);
        Assert.Contains("a folder is in the way", told);
    }

    [Fact]
    public void A_data_folder_removed_during_play_is_made_again_by_the_stairs()
    {
        using var play = TroubledGame.BesideTheStairs();
        play.trouble.RemoveFolder();

        StepOntoTheStairs(play.game);

        Assert.Equal(1, play.model.currentFloor.depth);
        Assert.Null(play.game.world.FindWithTag(PopupController.Tag));
        // The stairs write the checkpoint and the save with the same content, so the bytes must
        // match.
        Assert.Equal(File.ReadAllBytes(Serializer.CHECKPOINT_PATH), File.ReadAllBytes(Serializer.SAVE_PATH));
        // The live player is already at depth 1, yet the saved one stands on the stairs' cell: the
        // state is written before the descent.
        Assert.Equal(play.stairs, Serializer.Load(Serializer.SAVE_PATH).player!.pos);
    }

    [Fact]
    public void With_a_folder_at_the_save_the_title_still_offers_to_continue_from_the_checkpoint()
    {
        using var play = TroubledGame.BesideTheStairs();
        var game = play.game;
        play.trouble.PutFolderAtSave();
        StepOntoTheStairs(game);
        // Guards the premise: the step failed at the save but left a checkpoint, without which
        // Continue would have nothing to load.
        Assert.True(File.Exists(Serializer.CHECKPOINT_PATH));

        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(3);
        var continueButton = game.world.Find("Canvas/" + Intro.ContinueButton)!.GetComponent<Button>()!;
        // The press is posted to the game's dispatcher and handled in a later frame, hence the
        // wait for a controller to appear.
        game.world.dispatcher.Post(continueButton.OnSubmit);
        Assert.True(game.FramesUntil(() => GameModelController.main != null, TimeSpan.FromSeconds(10)));

        var loaded = GameModel.main!;
        // The checkpoint holds the moment before the descent, so the loaded run is on the home
        // floor with the player on the stairs.
        Assert.Same(loaded.home, loaded.currentFloor);
        Assert.Equal(play.stairs, loaded.player!.pos);
    }

    [Fact]
    public void A_folder_alone_at_the_save_still_offers_continue_which_then_names_what_is_in_the_way()
    {
        // No run was played here, so unlike the test above no stairs have written a checkpoint to
        // fall back on.
        using var title = TroubledGame.AtTheTitle(trouble => trouble.PutFolderAtSave());
        var game = title.game;

        var continueButton = game.world.Find("Canvas/" + Intro.ContinueButton)!.GetComponent<Button>()!;
        game.world.dispatcher.Post(continueButton.OnSubmit);
        Assert.True(game.FramesUntil(() => game.world.FindWithTag(PopupController.Tag) != null, TimeSpan.FromSeconds(10)));
        var popup = game.world.FindWithTag(PopupController.Tag)!;
        Assert.StartsWith("save0.dat could not be read.", TextOf(popup, "Frame/Error/Viewport/Content/Text"));
    }

    [Fact]
    public void A_file_in_the_data_folders_place_is_told_on_the_title_and_a_new_game_plays_to_its_end_telling_each_failed_save_once()
    {
        using var title = TroubledGame.AtTheTitle(trouble => trouble.PutFileInFoldersPlace("someone's file"));
        var game = title.game;

        AssertTheTitleTellsTheFolderCannotBeUsed(game, "a file is in its place");

        // Escape closes the popup first, so that Enter reaches the title and starts a new game.
        game.Tap(Key.Escape);
        game.Tap(Key.Enter);
        game.Frames(3);
        Assert.Equal(GameScene.Name, game.world.activeScene.name);
        var model = GameModel.main!;
        LoseFocusAndComeBack(game);
        var told = Assert.Single(game.MessagesShown());
        Assert.Contains(Serializer.SAVE_PATH, told);
        Assert.Contains("a file is in its place", told);

        StandBesideTheDownstairs(game, model);
        StepOntoTheStairs(game);
        // Here the descent goes through although the checkpoint failed: the folder was unusable
        // from the start, so the failure is told in a message and no popup holds the player back.
        Assert.Equal(1, model.currentFloor.depth);
        // The predicate counts only messages naming the checkpoint, so others may be on screen,
        // such as the one about the save.
        Assert.Single(game.MessagesShown(), message => message.Contains(Serializer.CHECKPOINT_PATH));
        Assert.Null(game.world.FindWithTag(PopupController.Tag));

        model.player!.TakeDamage(model.player.hp, null);
        game.Frames(3);
        Assert.NotNull(game.world.scenes.GetSceneByName(GameOverScene.Name));
        // The file in the folder's place must come through the whole run with its content
        // untouched.
        Assert.Equal("someone's file", File.ReadAllText(DataFolderTrouble.Folder));
    }

    [ReadOnlyFolderFact]
    public void A_read_only_data_folder_is_told_on_the_title()
    {
        using var title = TroubledGame.AtTheTitle(trouble => trouble.MakeReadOnly());

        AssertTheTitleTellsTheFolderCannotBeUsed(title.game, "it cannot be written (the folder is read-only)");
    }

    /// <summary>
    /// Single requires exactly one popup, so a second one stacked over it fails too. The reason
    /// must fit between the colon and the full stop of the sentence checked below.
    /// </summary>
    private static void AssertTheTitleTellsTheFolderCannotBeUsed(HeadlessGame game, string reason)
    {
        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.Equal(Intro.DataFolderPopupTitle, TextOf(popup, "Frame/Title"));
        var info = TextOf(popup, "Frame/Stats");
        Assert.Contains($"The data folder {DataFolderTrouble.Folder} cannot be used: {reason}.", info);
        Assert.Contains(DataDirectory.OverrideVariable, info);
    }

    /// <summary>
    /// Runs the stairs twice: once with the trouble, when the player must stay on the home floor on
    /// the stairs' cell, and once after mending, when the same step must descend and write both
    /// files.
    /// </summary>
    private static void AssertTheStairsWaitForTheSave(Action<DataFolderTrouble> cause, string file, string reason)
    {
        using var play = TroubledGame.BesideTheStairs();
        var (game, model, stairs) = (play.game, play.model, play.stairs);
        cause(play.trouble);

        StepOntoTheStairs(game);

        var popup = Assert.Single(game.world.FindObjectsWithTag(PopupController.Tag));
        Assert.Equal(GameModelController.CouldNotSaveTitle, TextOf(popup, "Frame/Title"));
        var info = TextOf(popup, "Frame/Stats");
        Assert.Contains(Path.Combine(DataFolderTrouble.Folder, file), info);
        Assert.Contains(reason, info);
        Assert.Same(model.home, model.currentFloor);
        Assert.Equal(stairs, model.player!.pos);

        game.Tap(Key.Escape);
        play.trouble.Mend();
        // The player already stands on the stairs, so they step off to the left first; only then
        // does the step right enter the stairs again.
        game.Tap(Key.Left);
        game.Seconds(1f);
        StepOntoTheStairs(game);
        Assert.Equal(1, model.currentFloor.depth);
        Assert.Equal(File.ReadAllBytes(Serializer.CHECKPOINT_PATH), File.ReadAllBytes(Serializer.SAVE_PATH));
    }

    /// <summary>The game over the test's data folder, which is mended afterwards.</summary>
    private sealed class TroubledGame : IDisposable
    {
        /// <summary>
        /// Field initializers run before the constructor body, so the data and the trouble exist
        /// before the game is made.
        /// </summary>
        public readonly TestData data = new();
        public readonly DataFolderTrouble trouble = new();
        public readonly HeadlessGame game;
        /// <summary>
        /// Set only by BesideTheStairs, as are the stairs; after AtTheTitle this is null and the
        /// stairs are the default cell.
        /// </summary>
        public GameModel model = null!;
        public Vector2Int stairs;

        private TroubledGame(Action<DataFolderTrouble> before)
        {
            // Runs before the game is constructed, so the game meets the trouble from its first
            // moment.
            before(trouble);
            game = new HeadlessGame();
        }

        /// <summary>The title, opened once the trouble is there.</summary>
        public static TroubledGame AtTheTitle(Action<DataFolderTrouble> trouble)
        {
            var made = new TroubledGame(trouble);
            made.game.world.scenes.LoadScene(IntroScene.Name);
            made.game.Frames(3);
            return made;
        }

        /// <summary>A new run in the game scene with the player beside the home floor's downstairs.</summary>
        public static TroubledGame BesideTheStairs()
        {
            // Starts with a working folder; the test causes its trouble later through the trouble
            // field.
            var made = new TroubledGame(_ => { });
            made.model = made.game.StartRun();
            made.stairs = StandBesideTheDownstairs(made.game, made.model);
            return made;
        }

        /// <summary>
        /// Undoes things in reverse order of creation: the game stops first, then the trouble is
        /// mended, and the test data goes last.
        /// </summary>
        public void Dispose()
        {
            game.Dispose();
            trouble.Dispose();
            data.Dispose();
        }
    }

    /// <summary>The player put on the cell left of the home floor's downstairs; returns the stairs' cell.</summary>
    private static Vector2Int StandBesideTheDownstairs(HeadlessGame game, GameModel model)
    {
        var stairs = (Downstairs)model.home!.downstairs!;
        model.player!.pos = stairs.landing;
        game.Frames(2);
        // Confirms that two frames later the player is still on the landing, since
        // StepOntoTheStairs relies on the stairs being one step to the right.
        Assert.Equal(stairs.landing, model.player.pos);
        return stairs.pos;
    }

    /// <summary>The window loses focus for a frame, as when the player looks at another window: the run is saved.</summary>
    private static void LoseFocusAndComeBack(HeadlessGame game)
    {
        game.backend.isFocused = false;
        game.Frames(1);
        game.backend.isFocused = true;
        game.Frames(1);
    }

    /// <summary>
    /// Needs the player on the cell left of the stairs. The second after the tap lets the move and
    /// its consequences play out before anything is asserted.
    /// </summary>
    private static void StepOntoTheStairs(HeadlessGame game)
    {
        game.Tap(Key.Right);
        game.Seconds(1f);
    }

    /// <summary>
    /// The path is relative to the popup. A missing child or Text component throws here, so a
    /// renamed part fails the test instead of passing unnoticed.
    /// </summary>
    private static string TextOf(Engine.Objects.GameObject popup, string path) =>
        popup.transform.Find(path)!.gameObject.GetComponent<Text>()!.text;
}
