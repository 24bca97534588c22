/*
 * Runs the title scene's prologue without a window and checks how its text is split, typed,
 * completed and turned, and where New Game leads with and without the seen-prologue key. A test
 * makes its TestData first and its HeadlessGame second, so the game is disposed before the data it
 * runs on. It then loads the intro scene and advances frames or seconds by hand, which lets it
 * assert at a known moment of the typing. The private helpers find the prologue and its text
 * through the canvas and play a full mouse click.
 */
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Scenes;

/// <summary>
/// xUnit does not run tests of one collection in parallel, which matters here because the tests
/// read and change static state such as GameModel.main.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PrologueTests
{
    /// <summary>
    /// In the second case the six dashes are two separators with an empty piece between them, and
    /// the outer ones leave empty pieces at both ends; dropping these leaves "one" and "two".
    /// Trimming touches only the ends of a piece, so the line break inside the third case's first
    /// page stays.
    /// </summary>
    [Theory]
    [InlineData("one---two", new[] { "one", "two" })]
    [InlineData("---one------two---", new[] { "one", "two" })]
    [InlineData("  first line\nsecond line \n---\n \n---\n  last  ", new[] { "first line\nsecond line", "last" })]
    [InlineData(" --- ", new string[0])]
    public void The_pages_are_the_trimmed_pieces_between_separators_and_none_is_empty(string full, string[] pages)
    {
        Assert.Equal(pages, PrologueController.SplitPages(full));
    }

    [Fact]
    public void A_first_time_player_gets_the_prologue_at_once_each_page_is_completed_then_turned_and_the_last_leads_into_the_tutorial()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(2);
        var prologue = Prologue(game);
        var copy = Copy(prologue);
        var prompt = prologue.transform.Find(PrologueCover.TapPromptName)!.gameObject;
        var pages = PrologueController.SplitPages(prologue.prologueCopyFull);
        Assert.True(prologue.gameObject.activeInHierarchy);
        Assert.True(pages.Length >= 3, "the story has a few pages");
        Assert.Equal(1f, copy.color.a);

        // After 0.4 seconds typing has begun but the first page is not complete, so the text must
        // be a shorter, non-empty beginning of that page.
        game.Seconds(0.4f);
        Assert.NotEmpty(copy.text);
        Assert.True(copy.text.Length < pages[0].Length && pages[0].StartsWith(copy.text), $"typing, not done: '{copy.text}'");

        // A tap, Return and Space in turn: each first completes the page, then turns it.
        var taps = new Action[] { () => Click(game), () => game.Tap(Key.Enter), () => game.Tap(Key.Space) };
        // The inputs rotate by i % 3, and the page count asserted above is at least three, so the
        // click, Return and Space each get a page to complete and turn.
        for (var i = 0; i < pages.Length; i++)
        {
            var tap = taps[i % taps.Length];
            // The completing tap is sent only while the page is unfinished, because on a finished
            // page the same tap would turn it.
            if (copy.text != pages[i])
            {
                tap();
                game.Frames(3);
            }
            Assert.Equal(pages[i], copy.text);
            // The prompt is still hidden after 0.9 seconds and shown 0.2 later, so it comes about
            // one second after the page is complete.
            game.Seconds(0.9f);
            Assert.False(prompt.activeSelf);
            game.Seconds(0.2f);
            Assert.True(prompt.activeSelf);
            tap();
            Assert.False(prompt.activeSelf);
            Assert.Null(GameModel.main);
            if (i + 1 < pages.Length)
            {
                game.Frames(8);
                Assert.True(copy.text.Length < pages[i + 1].Length && pages[i + 1].StartsWith(copy.text), $"typing the next page: '{copy.text}'");
            }
        }

        // One second after the last tap the text is partly faded and there is still no run; the
        // tutorial model exists by 2.1 seconds, once the fade has had time to end.
        game.Seconds(1f);
        Assert.InRange(copy.color.a, 0.2f, 0.8f);
        Assert.Null(GameModel.main);
        game.Seconds(1.1f);
        Assert.IsType<TutorialFloor>(GameModel.main?.home);
        game.Frames(3);
        Assert.Equal(GameScene.Name, game.world.activeScene.name);
        Assert.IsType<TutorialFloorController>(FloorController.current);
    }

    [Fact]
    public void A_line_break_pauses_typing_half_a_second_and_a_tap_in_the_pause_shows_the_rest_without_turning_the_page()
    {
        using var data = new TestData(firstTime: true);
        using var game = new HeadlessGame();
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(1);
        // Within the routine's first tenth of a second, before it reads the pages.
        var prologue = Prologue(game);
        prologue.prologueCopyFull = "ab\ncd\nef---gh";
        var copy = Copy(prologue);

        // At 0.35 seconds the first line and its break are typed. At 0.55 the pause still holds
        // the text there, and at 1.0 the second line is out and the second pause has begun.
        game.Seconds(0.35f);
        Assert.Equal("ab\n", copy.text);
        game.Seconds(0.2f);
        Assert.Equal("ab\n", copy.text);
        game.Seconds(0.45f);
        Assert.Equal("ab\ncd\n", copy.text);

        Click(game);
        game.Frames(3);
        Assert.Equal("ab\ncd\nef", copy.text);
        // Waiting longer than the half-second pause shows that the first click was used up by
        // completing the page; the next click turns it.
        game.Seconds(0.6f);
        Assert.Equal("ab\ncd\nef", copy.text);
        Click(game);
        game.Seconds(0.2f);
        Assert.StartsWith("g", copy.text);
    }

    [Fact]
    public void After_the_tutorial_the_prologue_hides_on_the_title_and_new_game_builds_a_run_but_without_it_new_game_plays_the_prologue()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(2);
        var prologue = Prologue(game);
        Assert.False(prologue.gameObject.activeSelf);

        // The key goes after the title has loaded with the prologue hidden, so the choice must be
        // made when New Game is pressed and not when the scene loads.
        data.preferences.DeleteKey(TutorialFloor.HasSeenPrologueKey);
        game.Tap(Key.Enter);
        Assert.True(prologue.gameObject.activeSelf);
        Assert.True(prologue.isPlaying);
        Assert.Null(GameModel.main);
        Assert.All(game.world.Find("Canvas")!.GetComponentsInChildren<Button>(), b => Assert.False(b.interactable));

        GamePreferences.current.SetInt(TutorialFloor.HasSeenPrologueKey, 1);
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(2);
        game.Tap(Key.Enter);
        Assert.IsNotType<TutorialFloor>(GameModel.main?.home);
        // IsNotType also passes for null, so this line is what proves that a run was built.
        Assert.NotNull(GameModel.main?.home);
    }

    /// <summary>
    /// The search goes through the canvas's transform and also returns the prologue when it is
    /// inactive, as it is on the title after the tutorial.
    /// </summary>
    private static PrologueController Prologue(HeadlessGame game) =>
        game.world.Find("Canvas")!.transform.Find(PrologueCover.Name)!.gameObject.GetComponent<PrologueController>()!;

    private static Text Copy(PrologueController prologue) =>
        prologue.transform.Find(PrologueController.TextName)!.gameObject.GetComponent<Text>()!;

    /// <summary>
    /// A frame runs with the button down and another after its release, so the press and the
    /// release are seen in separate frames.
    /// </summary>
    private static void Click(HeadlessGame game)
    {
        game.input.MoveMouse(new Vector2(HeadlessGame.Width / 2f, HeadlessGame.Height / 2f));
        game.input.PressMouse();
        game.Frames(1);
        game.input.ReleaseMouse();
        game.Frames(1);
    }
}
