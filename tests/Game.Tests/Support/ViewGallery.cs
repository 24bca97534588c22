/*
 * Builds one floor from text rows and fills it with entities for tests to look up through the
 * public lists. The constructor does all the work in order: TinyRun makes the model, Place fills
 * bands of rows from the top down, then the grown plants advance, two creatures are marked and the
 * tiles are made visible. Creature types are found by reflection, while grasses and plants come
 * from their kind lists. The lists hold the same instances that stand on the floor, in order of
 * placing.
 */
using System.Reflection;
using Cavebloom.Core.Content.Creatures.Jackals;
using Cavebloom.Core.Content.Grasses;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Content.Plants;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// A home floor laid out as a gallery, everything in sight: a row of every creature kind (and destructible),
/// rows of every grass kind, every plant kind as a seedling and grown, and items on the ground.
/// </summary>
internal sealed class ViewGallery
{
    public const int Width = 34;
    /// <summary>
    /// Creatures wrap down two rows at a time, 15 to a row, so rows 17, 15 and 13 hold 45 before
    /// the next wrap reaches GrassRow.
    /// </summary>
    public const int CreatureRow = 17;
    public const int GrassRow = 11;
    /// <summary>
    /// Seedlings take this row and grown plants the one below, 30 to a row. A 31st grown plant
    /// would wrap to (2, 3), the cell of the first item.
    /// </summary>
    public const int PlantRow = 6;
    public const int ItemRow = 3;

    public readonly GameModel model;
    public readonly Floor floor;
    public readonly List<Body> creatures = new();
    public readonly List<Grass> grasses = new();
    public readonly List<Plant> seedlings = new();
    public readonly List<Plant> grownPlants = new();
    public readonly List<ItemOnGround> items = new();

    public ViewGallery()
    {
        var rows = Enumerable.Range(0, 21).Select(_ => "#" + new string('.', Width - 2) + "#").ToArray();
        rows[0] = rows[^1] = new string('#', Width);
        rows[^2] = "#@" + new string('.', Width - 3) + "#";
        model = TinyRun.Make(rows);
        floor = model.home!;
        Place(CreatureKinds().Select(Make), CreatureRow, 2, creatures);
        Place(GrassKinds.all.OrderBy(t => t.Name).Select(t => GrassKinds.Create(t, Vector2Int.zero)), GrassRow, 2, grasses);
        Place(PlantKinds.all.OrderBy(t => t.Name).Select(t => PlantKinds.Create(t, Vector2Int.zero)), PlantRow, 1, seedlings);
        // Same order and step as the seedlings, so the same index in both lists is the same kind,
        // and each grown plant stands directly under its seedling.
        Place(PlantKinds.all.OrderBy(t => t.Name).Select(t => PlantKinds.Create(t, Vector2Int.zero)), PlantRow - 1, 1, grownPlants);
        foreach (var plant in grownPlants)
        {
            plant.GoNextStage();
        }
        Item[] loot = [new ItemStick(), new ItemSeed(typeof(Core.Content.Plants.BerryBush.BerryBush), 2), new ItemThickBranch(), new ItemPumpkin(), new ItemStoutShield()];
        Place(loot.Select(item => new ItemOnGround(Vector2Int.zero, item)), ItemRow, 3, items);
        MarkSome();
        ShowEverything();
    }

    /// <summary>A few creatures wear statuses and announce a blow, so the markers are on show too.</summary>
    private void MarkSome()
    {
        // Needs the creatures placed already: First throws when the gallery holds no jackal, and
        // likewise for the blob below.
        var jackal = creatures.OfType<Jackal>().First();
        jackal.statuses.Add(new Core.Content.Creatures.Spiders.PoisonedStatus(2));
        jackal.statuses.Add(new Core.Model.Rules.Statuses.Buffs.DandyStatus(3));
        var blob = creatures.OfType<Core.Content.Creatures.Blobs.Blob>().First();
        // Creatures stand on even columns and odd rows, so this diagonal target falls between
        // them: a blob at (6, 17) would aim at (7, 16).
        blob.SetTasks(new Core.Model.Tasks.AttackGroundTask(blob, blob.pos + new Vector2Int(1, -1), 3));
        model.DrainEventQueue();
    }

    /// <summary>Every concrete body kind but the player and plants, made from a cell (and a stand-in for any other argument).</summary>
    public static IEnumerable<Type> CreatureKinds() =>
        typeof(Body).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Body)) && !t.IsAbstract && !t.IsSubclassOf(typeof(Plant)) && t != typeof(Player))
            .Where(t => Constructor(t) != null)
            .OrderBy(t => t.Name);

    /// <summary>
    /// Types must match exactly: (Vector2Int, int) qualifies, while a string or a subclass of Actor
    /// among the later parameters rules the constructor out. A kind with no match is left out of
    /// the gallery.
    /// </summary>
    private static ConstructorInfo? Constructor(Type kind) =>
        kind.GetConstructors().FirstOrDefault(c => c.GetParameters() is [{ ParameterType: var first }, ..] p
            && first == typeof(Vector2Int) && p.Skip(1).All(a => a.ParameterType == typeof(int) || a.ParameterType == typeof(Actor) || a.ParameterType == typeof(float)));

    /// <summary>
    /// The fallback arm serves Actor parameters, the only other type Constructor lets through. That
    /// jackal is never put on the floor or listed.
    /// </summary>
    private static Body Make(Type kind)
    {
        var constructor = Constructor(kind)!;
        var arguments = constructor.GetParameters().Select(p => p.ParameterType switch
        {
            var t when t == typeof(Vector2Int) => (object)Vector2Int.zero,
            var t when t == typeof(int) => 3,
            var t when t == typeof(float) => 0f,
            _ => new Jackal(Vector2Int.zero),
        }).ToArray();
        return (Body)constructor.Invoke(arguments);
    }

    /// <summary>Puts the entities along rows from the top, every other cell, wrapping to the row below.</summary>
    private void Place<T>(IEnumerable<T> entities, int row, int step, List<T> placed) where T : Entity
    {
        var (x, y) = (2, row);
        foreach (var entity in entities)
        {
            var made = Relocate(entity, new Vector2Int(x, y));
            floor.Put(made);
            placed.Add(made);
            x += step;
            // With step 2, x runs from 2 to 30, then 32 wraps to column 2, two rows down.
            if (x >= Width - 2)
            {
                (x, y) = (2, y - 2);
            }
        }
        model.DrainEventQueue();
    }

    /// <summary>
    /// Sets the cell before Put, since entities arrive built at zero. Plants are bodies and take
    /// the first case; an entity of another type would keep its position.
    /// </summary>
    private static T Relocate<T>(T entity, Vector2Int cell) where T : Entity
    {
        switch (entity)
        {
            case Body body:
                body._pos = cell;
                break;
            case Grass grass:
                grass._pos = cell;
                break;
            case ItemOnGround item:
                item._pos = cell;
                break;
        }
        return entity;
    }

    public void ShowEverything()
    {
        foreach (var tile in floor.tiles)
        {
            tile.visibility = TileVisiblity.Visible;
        }
    }
}
