/*
 * Guards against creatures, grasses, plants and items that would be drawn with nothing or with the
 * atlas placeholder. One test shows a gallery of entities and inspects their live renderers and
 * the log; the other finds the kinds by reflection and looks up the sprite names they declare.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Tests.Support;

namespace Cavebloom.Game.Tests.Presentation.Headless.Views;

[Collection(WindowCollection.Name)]
public sealed class EntityViewTests
{
    [Fact]
    public void Every_creature_grass_and_plant_kind_is_drawn_by_a_picture_of_its_own()
    {
        using var data = new TestData();
        // Declared before the game, so it is already recording while the game starts and is
        // disposed after it.
        using var log = new LogRecorder();
        using var game = new HeadlessGame();
        var gallery = new ViewGallery();
        game.Show(gallery.model);
        game.Frames(5);
        var view = FloorController.current!;
        var placeholder = game.world.atlas.placeholder;

        var entities = gallery.creatures.Cast<Entity>().Concat(gallery.grasses).Concat(gallery.seedlings).Concat(gallery.grownPlants).Concat(gallery.items).ToList();
        // Guards the loop below, which would pass without checking anything if the gallery came up
        // empty.
        Assert.True(gallery.creatures.Count >= 15 && gallery.grasses.Count >= 25 && gallery.seedlings.Count >= 9);
        foreach (var entity in entities)
        {
            // A missing view gives null and a view with nothing enabled gives an empty list; the
            // pattern in the next check fails both.
            var shown = view.ViewFor(entity)?.GetComponentsInChildren<SpriteRenderer>().Where(r => r.enabled && r.sprite != null).Select(r => r.sprite!).ToList();
            Assert.True(shown is { Count: > 0 }, $"{entity.GetType().Name} shows no picture");
            Assert.DoesNotContain(placeholder, shown);
        }
        Assert.Empty(log.exceptions);
        Assert.DoesNotContain(log.all, l => l.message.Contains("has no view template") || l.message.Contains("is missing from"));
    }

    [Fact]
    public void The_pictures_named_by_the_records_of_creatures_grasses_and_plants_are_all_in_the_atlas()
    {
        using var game = new HeadlessGame();
        // New concrete subclasses in this assembly are covered without being listed here.
        var kinds = typeof(Body).Assembly.GetTypes().Where(t => !t.IsAbstract && (t.IsSubclassOf(typeof(Body)) || t.IsSubclassOf(typeof(Grass))));
        var missing = kinds.Select(t => (t.Name, name: ObjectInfoFor(t)?.spriteName))
            .Where(k => k.name != null && MasterSpriteAtlas.Of(game.world).GetSprite(k.name) == null).ToList();
        Assert.Empty(missing);
    }

    /// <summary>
    /// Inherited attributes are not searched, so a kind that does not declare its own yields null
    /// and is skipped by the caller.
    /// </summary>
    private static ObjectInfo? ObjectInfoFor(Type kind) =>
        kind.GetCustomAttributes(typeof(ObjectInfoAttribute), false).FirstOrDefault() is ObjectInfoAttribute declared
            ? new ObjectInfo(declared.spriteName, declared.flavorText, declared.description)
            : null;
}
