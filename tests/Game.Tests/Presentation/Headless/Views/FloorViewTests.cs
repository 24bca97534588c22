/*
 * Checks how a floor's entities are tied to what is drawn: which template path an entity gets,
 * which object ViewFor returns, and which entities a cell reports as visible. Rooms are written as
 * text, where "@" places the player and "j" a jackal, and Show makes the floor current before
 * FloorController.current is read.
 */
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class FloorViewTests
{
    [Fact]
    public void Templates_are_looked_up_by_kind_folder_and_class_name()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#####", "#.@.#", "#####"));
        // These entities are only constructed, not put on the floor, so the path has to come from
        // the entity itself.
        var cell = new Vector2Int(1, 1);

        Assert.Equal("Player", FloorController.TemplatePath(model.player!));
        Assert.Equal("Entities/Tiles/Wall", FloorController.TemplatePath(new Wall(cell)));
        Assert.Equal("Entities/Actors/Jackal", FloorController.TemplatePath(new Jackal(cell)));
        // The plant class is found by name and built by reflection, so a constructor that no
        // longer takes just a cell fails here at run time.
        Assert.Equal("Entities/Plants/BerryBush", FloorController.TemplatePath((Entity)Activator.CreateInstance(PlantKinds.Named("BerryBush")!, cell)!));
        Assert.Equal("Entities/ItemOnGround", FloorController.TemplatePath(new ItemOnGround(cell, new ItemStick())));
        Assert.Equal("Entities/HeartTrigger", FloorController.TemplatePath(new HeartTrigger(cell)));
    }

    [Fact]
    public void The_player_maps_to_its_scene_object_and_a_creature_shows_its_picture_until_it_fades_on_death()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#######", "#@...j#", "#######"));
        var view = FloorController.current!;
        var jackal = model.home!.bodies.OfType<Jackal>().Single();

        Assert.Same(PlayerController.current!.gameObject, view.ViewFor(model.player!));
        // Kept now because ViewFor forgets the jackal as soon as it dies, while the object itself
        // lives on until its fade ends.
        var jackalView = view.ViewFor(jackal)!;
        Assert.IsType<ActorController>(jackalView.GetComponent<BodyController>());
        Assert.Equal("jackal", jackalView.GetComponentInChildren<SpriteRenderer>()!.sprite!.name);

        jackal.Kill(model.player);
        Assert.Null(view.ViewFor(jackal));
        game.Seconds(0.6f);
        Assert.True(jackalView.destroyed);
    }

    [Fact]
    public void Visible_entities_come_body_first_and_an_explored_cell_out_of_sight_lists_only_its_tile()
    {
        using var data = new TestData();
        using var game = new HeadlessGame();
        var model = game.Show(TinyRun.Make("#########################", "#@.j....................#", "#########################"));
        var view = FloorController.current!;
        var floor = model.home!;
        var jackal = floor.bodies.OfType<Jackal>().Single();

        Assert.Equal(new Entity[] { jackal, floor.tiles[jackal.pos]! }, view.GetVisibleEntitiesInLayerOrder(jackal.pos));
        // A cell outside the floor gives an empty result instead of throwing.
        Assert.Empty(view.GetVisibleEntitiesInLayerOrder(new Vector2Int(-1, 0)));
        // This is an open cell inside the room, but 21 cells from the player and not yet seen, so
        // not even its tile is listed.
        Assert.Empty(view.GetVisibleEntitiesInLayerOrder(new Vector2Int(22, 1)));

        // Set by hand: the jackal still stands on the cell, yet only the tile may remain in the
        // result.
        floor.tiles[jackal.pos]!.visibility = TileVisiblity.Explored;
        Assert.Equal(new Entity[] { floor.tiles[jackal.pos]! }, view.GetVisibleEntitiesInLayerOrder(jackal.pos));
    }
}
