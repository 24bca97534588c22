/*
 * Checks how a berry bush is shown and harvested through its popup. The tests put a bush on a
 * small floor, mature it with GoNextStage when a grown one is needed, and mostly show the floor
 * afterwards, so the view starts from that state. They then open the popup by interaction, tap or
 * press, and OpenPopup tells whether it is there. The checks cover the stage pictures, the walk to
 * a distant plant, keyboard choice, closing and the layout of the card.
 */
using Cavebloom.Core.Content.Plants.BerryBush;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Plants;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class PlantViewTests
{
    /// <summary>
    /// The player starts at (2, 2), so a bush at (6, 2) can be harvested only after a walk, while
    /// one at the player's right is already in reach.
    /// </summary>
    private static readonly string[] Room = ["##########", "#........#", "#.@......#", "#........#", "##########"];

    /// <summary>
    /// Searches the whole world and gives null when no popup is open, so it serves both to wait for
    /// one and to check that it closed.
    /// </summary>
    private static PlantUIController? OpenPopup(HeadlessGame game) => game.world.FindObjectOfType<PlantUIController>();

    [Fact]
    public void A_seedling_shows_its_seed_picture_with_sparkles_until_the_frame_it_matures()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var bush = new BerryBush(new Vector2Int(6, 2));
        model.home!.Put(bush);
        game.Show(model);
        var view = FloorController.current!.ViewFor(bush)!.GetComponent<PlantController>()!;

        Assert.Equal((true, false, true), (view.seed!.activeSelf, view.mature!.activeSelf, view.particles!.activeSelf));
        bush.GoNextStage();
        // One frame is all the view gets to swap the seed and its sparkles for the mature picture.
        game.Frames(1);
        Assert.Equal((false, true, false), (view.seed.activeSelf, view.mature.activeSelf, view.particles.activeSelf));
        Assert.Same(view.mature, view.activePlantStageObject);
    }

    [Fact]
    public void Choosing_a_grown_plant_from_afar_walks_next_to_it_opens_its_three_harvests_and_the_keyboard_takes_the_second()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var bush = new BerryBush(new Vector2Int(6, 2));
        model.home!.Put(bush);
        bush.GoNextStage();
        game.Show(model);
        // Copied before the harvest, which kills the bush, so the items can be looked for on the
        // floor afterwards.
        var second = bush.stage.harvestOptions[1].ItemsNonNull().ToList();

        FloorController.current!.GetComponent<InteractionController>()!.Interact(bush.pos, null);
        // The popup opens when the walk ends, at a frame not known beforehand, so the test waits
        // for it with a limit of five seconds.
        Assert.True(game.FramesUntil(() => OpenPopup(game) != null, TimeSpan.FromSeconds(5)));
        Assert.True(model.player!.IsNextTo(bush));
        game.Frames(2);
        var popup = OpenPopup(game)!;
        Assert.Equal("Choose one Harvest! Tap items to learn about them.", popup.uiInfo!.text);
        Assert.Equal(PlantUIController.ThreeOptionsHeight, popup.harvests!.GetComponent<GridLayoutGroup>()!.cellSize.Y);
        // Destroyed children may still be listed under their parent, so they are left out of the
        // count.
        Assert.Equal(3, popup.harvests.transform.children.Count(c => !c.gameObject.destroyed));
        Assert.Equal(second.Count, popup.harvests.transform.GetChild(1).Find("Inventory")!.children.Count(c => !c.gameObject.destroyed));

        game.Tap(Key.Down);
        // The names count from zero: one press of Down moves from the first harvest to Harvest 1,
        // the second.
        Assert.Equal("Harvest 1", game.world.events.selected!.transform.parent!.name);
        game.Tap(Key.Enter);
        game.Frames(2);
        Assert.True(bush.IsDead);
        Assert.Null(OpenPopup(game));
        Assert.All(second, item => Assert.Contains(model.home.items, lying => lying.item == item));
    }

    [Fact]
    public void A_half_grown_plant_tells_how_far_it_has_grown_and_Escape_or_a_tap_on_the_backdrop_closes_its_popup()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var bush = new BerryBush(model.player!.pos + Vector2Int.right);
        model.home!.Put(bush);
        // 136 / 320 = 0.425, so the expected text of 42.5% stands for a growth that takes 320
        // units of time.
        model.time += 136;
        game.Show(model);

        FloorController.current!.ViewFor(bush)!.GetComponent<ITapHandler>()!.Tapped();
        game.Frames(2);
        var popup = OpenPopup(game)!;
        Assert.Equal("42.5% grown. Come back later.", popup.uiInfo!.text);
        Assert.Equal(0, ((RectTransform)popup.image!.transform).anchoredPosition.X);
        Assert.False(popup.harvests!.activeSelf);

        game.Tap(Key.Escape);
        game.Frames(1);
        Assert.Null(OpenPopup(game));

        FloorController.current!.ViewFor(bush)!.GetComponent<ITapHandler>()!.Tapped();
        game.Frames(2);
        // A press on the card itself must not count as one on the backdrop; only the press near
        // the left edge of the screen closes the popup.
        game.Press(DrawnAreas.OnScreen(OpenPopup(game)!.transform.Find("Card")!).center, 0.1f);
        Assert.NotNull(OpenPopup(game));
        game.Press(new System.Numerics.Vector2(20, HeadlessGame.Height / 2f), 0.1f);
        Assert.Null(OpenPopup(game));
        Assert.False(bush.IsDead);
    }

    [Fact]
    public void A_harvest_card_that_opens_when_a_walk_ends_hides_the_card_open_before_until_it_closes()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make("############", "#..........#", "#.@........#", "#..........#", "############");
        var bush = new BerryBush(new Vector2Int(6, 2));
        model.home!.Put(bush);
        bush.GoNextStage();
        game.Show(model);
        bool Drawn(string word) => game.backend.recorder.texts.Any(t => t.text == word);

        game.Press(game.ScreenPointOf(bush.pos.x, bush.pos.y), 0.1f);
        game.Tap(Key.Escape);
        Assert.True(Drawn("Player"), "Escape shows the card of what the player stands on");
        // The player must still be walking when the first card is open, or the harvest card would
        // not open over it.
        Assert.NotNull(model.player!.task);

        Assert.True(game.FramesUntil(() => OpenPopup(game) != null, TimeSpan.FromSeconds(5)));
        game.Frames(2);
        Assert.True(Drawn("Harvest"));
        Assert.False(Drawn("Player"), "no text of the covered card shows");

        // Escape closes the upper card alone; the one beneath has to be drawn again.
        game.Tap(Key.Escape);
        game.Frames(1);
        Assert.Null(OpenPopup(game));
        Assert.True(Drawn("Player"), "the covered card comes back");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_harvest_card_is_as_tall_as_what_it_shows_with_the_picture_clear_of_its_texts(bool grown)
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = TinyRun.Make(Room);
        var bush = new BerryBush(model.player!.pos + Vector2Int.right);
        model.home!.Put(bush);
        // The two cases show different contents, harvests or growth, and the card's height has to
        // fit both.
        if (grown)
        {
            bush.GoNextStage();
        }
        game.Show(model);

        game.Press(game.ScreenPointOf(bush.pos.x, bush.pos.y), 0.1f);
        game.Frames(2);

        var card = OpenPopup(game)!.transform.Find("Card")!;
        CardChecks.AssertFitsWhatItHolds(game.backend.recorder, card, card.Find("Picture"), grown ? "grown" : "growing");
    }
}
