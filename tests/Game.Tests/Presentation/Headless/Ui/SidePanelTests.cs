/*
 * Checks the side panel that lists the things in the player's sight, one entry for each name, in
 * groups for creatures, grasses and others. Its entries map a name to the button object, and its
 * entities map the same name to the thing the button tells about. Tests change the floor directly,
 * then call UpdateItems or HandlePlayersChoice and run frames before reading a group through
 * Names. A submitted entry must open a popup titled with its name.
 */
using Cavebloom.Core.Content.Creatures.Snails;
using Cavebloom.Core.Content.Grasses.SoftGrass;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Ui;

[Collection(WindowCollection.Name)]
public sealed class SidePanelTests
{
    /// <summary>
    /// Rows are written from the top down while y grows upwards, so the player stands at (2, 3) and
    /// the jackals at (6, 3) and (5, 2).
    /// </summary>
    private static readonly string[] Room = ["###########", "#.........#", "#.@...j...#", "#....j....#", "#.........#", "###########"];

    /// <summary>
    /// Takes only active children with a Button, which leaves out entries that were put aside and
    /// children that are not entries.
    /// </summary>
    private static List<string> Names(Transform group) =>
        group.children.Where(c => c.gameObject.activeSelf && c.gameObject.GetComponent<Button>() != null)
            .Select(c => c.gameObject.GetComponentInChildren<Text>()!.text).ToList();

    [Fact]
    public void Kinds_in_sight_are_listed_once_by_name_in_their_groups_without_the_player_and_a_name_opens_the_first_ones_information()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var floor = model.home!;
        // The same cell as one of the jackals, so a creature and a grass sharing a cell must both
        // be listed.
        floor.Put(new SoftGrass(new Vector2Int(5, 2)));
        var panel = game.world.FindObjectOfType<SidePanelController>()!;
        panel.UpdateItems();
        game.Frames(2);

        // Two jackals are in sight but give a single entry, as entries go by name.
        Assert.Equal(["Jackal"], Names(panel.creaturesContainer!));
        Assert.Equal(["Soft Grass"], Names(panel.grassesContainer!));
        // A group with nothing to list hides its whole container.
        Assert.False(panel.othersContainer!.gameObject.activeSelf);
        // The sight circle is walked column by column from the left: the jackal in column 5 comes first.
        Assert.Equal(new Vector2Int(5, 2), panel.entities["Jackal"].pos);

        panel.entries["Jackal"].GetComponent<Button>()!.OnSubmit();
        var popup = game.world.FindWithTag(PopupController.Tag)!;
        Assert.Equal("Jackal", popup.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_creature_that_leaves_sight_keeps_its_entry_until_the_players_next_choice()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#############", "#@....j.....#", "#############"));
        var panel = game.world.FindObjectOfType<SidePanelController>()!;
        var jackal = model.home!.bodies.OfType<AIActor>().Single();
        Assert.Equal(["Jackal"], Names(panel.creaturesContainer!));
        // Kept to show further down that the very same object is used again for another name.
        var jackalsEntry = panel.entries["Jackal"];

        jackal.Kill(null);
        // Lets the queued events of the death run first, so the entry is seen to stay even after
        // they have been handled.
        model.DrainEventQueue();
        game.Frames(2);
        Assert.Equal(["Jackal"], Names(panel.creaturesContainer!));
        panel.HandlePlayersChoice();
        game.Frames(2);
        Assert.Empty(Names(panel.creaturesContainer!));
        Assert.False(panel.creaturesContainer!.gameObject.activeSelf);

        // The entry put aside serves the next name; its button opens the thing it names now.
        model.home!.Put(new Snail(new Vector2Int(4, 1)));
        panel.HandlePlayersChoice();
        game.Frames(2);
        Assert.Equal(["Snail"], Names(panel.creaturesContainer!));
        Assert.Same(jackalsEntry, panel.entries["Snail"]);
        panel.entries["Snail"].GetComponent<Button>()!.OnSubmit();
        var popup = game.world.FindWithTag(PopupController.Tag)!;
        Assert.Equal("Snail", popup.transform.Find("Frame/Title")!.gameObject.GetComponent<Text>()!.text);
    }

    [Fact]
    public void Switching_the_panel_off_hides_it_at_once_and_on_again_shows_the_current_entries()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make(Room));
        var panel = game.world.FindObjectOfType<SidePanelController>()!;

        Settings.Update(s => s with { showSidePanel = false });
        Assert.False(panel.gameObject.activeSelf);
        model.home!.Put(new SoftGrass(new Vector2Int(3, 2)));
        // The choice is handled while the panel is hidden, and the grass put down meanwhile must
        // still be listed once it is shown.
        panel.HandlePlayersChoice();
        Settings.Update(s => s with { showSidePanel = true });
        game.Frames(2);
        Assert.True(panel.gameObject.activeSelf);
        Assert.Equal(["Soft Grass"], Names(panel.grassesContainer!));
    }
}
