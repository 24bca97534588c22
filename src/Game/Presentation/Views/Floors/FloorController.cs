/*
 * Keeps the objects on screen in step with the entities of one floor. Start makes a view for each
 * entity already there and then listens to the floor's added and removed events, which lead to
 * MakeView and HandleEntityRemoved. Both work on viewMap, which the lookup methods read to get
 * from an entity to its object or component. Views of removed grass may be set aside by FadeOut
 * and taken up again by MakeView. The floor must be assigned before Start runs.
 */
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Grasses;
using Cavebloom.Game.Presentation.Views.Items;
using Cavebloom.Game.Presentation.Views.Tiles;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Views.Floors;

/// <summary>The view of one floor: one view object per entity, made from a template chosen by the entity's class.</summary>
internal class FloorController : Behaviour
{
    /// <summary>
    /// Entities of one class share one Template object within a world, which is what lets
    /// _spareViews use the template as its key.
    /// </summary>
    private static readonly PerWorldCache<Type, Template?> EntityTemplates = new();

    public Floor floor = null!;
    public readonly Dictionary<Entity, GameObject> viewMap = new();

    public static FloorController? current => GameModelController.main?.CurrentFloorController;

    /// <summary>
    /// World and entity travel as state to a static lambda, so a lookup allocates no closure.
    /// </summary>
    public static Template? GetEntityTemplate(World world, Entity entity) =>
        EntityTemplates.GetOrAdd(world, entity.GetType(), (world, entity), static (_, state) => state.world.resources.LoadTemplate(TemplatePath(state.entity)));

    public static string TemplatePath(Entity entity)
    {
        var name = entity.GetType().Name;
        // The first matching arm wins, and the class name ends the path: a tile class called Water
        // gives "Entities/Tiles/Water", as EntityTemplates registers it. Items on the ground and
        // triggers fall to the last arm.
        return entity switch
        {
            Player => "Player",
            Tile => "Entities/Tiles/" + name,
            Grass => "Entities/Grasses/" + name,
            Plant => "Entities/Plants/" + name,
            Body => "Entities/Actors/" + name,
            _ => "Entities/" + name,
        };
    }

    public GameObject? ViewFor(Entity entity) => viewMap.GetValueOrDefault(entity);

    /// <summary>
    /// Four is the most one cell can give: a body, an item, a grass and a tile.
    /// </summary>
    private readonly List<Entity> _visibleOnCell = new(4);

    /// <summary>
    /// What the player can see on a cell, topmost first: body, item on the ground, grass, explored tile. Asked every frame
    /// for the player's cell, so the list is kept and refilled: it holds until the next call.
    /// </summary>
    public IReadOnlyList<Entity> GetVisibleEntitiesInLayerOrder(Vector2Int cell)
    {
        _visibleOnCell.Clear();
        if (!floor.InBounds(cell))
        {
            return _visibleOnCell;
        }
        var tile = floor.tiles[cell];
        if (floor.bodies[cell] is { isVisible: true } body)
        {
            _visibleOnCell.Add(body);
        }
        if (floor.items[cell] is { isVisible: true } item)
        {
            _visibleOnCell.Add(item);
        }
        if (floor.grasses[cell] is { isVisible: true } grass)
        {
            _visibleOnCell.Add(grass);
        }
        // A tile needs only to be explored, so a remembered cell out of sight still lists its tile
        // while the rest of its contents must be visible.
        if (tile is { isExplored: true })
        {
            _visibleOnCell.Add(tile);
        }
        return _visibleOnCell;
    }

    /// <summary>
    /// The component may be read only when this returns true; otherwise it can be null in spite of
    /// its type. A view that was destroyed but is still in the map counts as missing.
    /// </summary>
    public bool TryGetControllerComponent<T>(Entity? entity, out T component) where T : class
    {
        component = null!;
        return entity != null && ViewFor(entity) is { destroyed: false } view && view.TryGetComponent(out component);
    }

    /// <summary>
    /// The list's order decides: given the visible entities topmost first, the topmost one that has
    /// the component is found.
    /// </summary>
    public bool TryGetFirstControllerComponent<T>(IReadOnlyList<Entity> entities, out T component, out Entity? entity) where T : class
    {
        for (var i = 0; i < entities.Count; i++)
        {
            if (TryGetControllerComponent(entities[i], out component))
            {
                entity = entities[i];
                return true;
            }
        }
        component = null!;
        entity = null;
        return false;
    }

    protected override void Start()
    {
        // The loop runs over a copy, so a change to the floor's entities while views are being
        // made can't break the enumeration.
        foreach (var entity in floor.entities.ToList())
        {
            MakeView(entity);
        }
        // Listening starts after the loop, so an entity is not shown by both; MakeView throws when
        // asked for a second view.
        floor.OnEntityAdded += HandleEntityAdded;
        floor.OnEntityRemoved += HandleEntityRemoved;
    }

    protected override void OnDestroy()
    {
        if (floor != null)
        {
            floor.OnEntityAdded -= HandleEntityAdded;
            floor.OnEntityRemoved -= HandleEntityRemoved;
        }
    }

    public void HandleEntityAdded(Entity entity) => MakeView(entity);

    public void HandleEntityRemoved(Entity entity)
    {
        if (entity is Player)
        {
            // Only the entry goes. The player's object is not made by this floor and must live on
            // to be shown on another.
            viewMap.Remove(entity);
            return;
        }
        if (!viewMap.TryGetValue(entity, out var view))
        {
            // Triggers are allowed to have no template, so a missing view is worth a warning only
            // for other entities.
            if (entity is not Trigger)
            {
                Log.Warning(entity + " was removed from floor " + floor + " but it had no view object");
            }
            return;
        }
        if (view.GetComponent<IEntityControllerRemoveOverride>() is { } exit)
        {
            // A view with this component handles its own leaving, so it is neither faded nor
            // destroyed here.
            exit.OverrideRemoved();
        }
        else if (!view.destroyed)
        {
            FadeOut(entity, view);
        }
        // The entry goes at once, even while the view is still fading, so lookups no longer find
        // the entity.
        viewMap.Remove(entity);
    }

    // Faded views that may show the next entity of their kind, by template.
    private readonly Dictionary<Template, SpareObjects> _spareViews = new();

    /// <summary>A view that may show again is kept once faded, unless something joined it meanwhile; the rest are destroyed.</summary>
    private void FadeOut(Entity entity, GameObject view)
    {
        // A child means that something else was attached to the view, which would show up again
        // with the next grass.
        if (view.GetComponent<GrassController>() is { showsAgain: true } && view.transform.childCount == 0 && GetEntityTemplate(world, entity) is { } template)
        {
            if (!_spareViews.TryGetValue(template, out var spares))
            {
                _spareViews[template] = spares = new SpareObjects();
            }
            FadeThenDestroy.Out(view, spares.keep);
            return;
        }
        view.AddComponent<FadeThenDestroy>();
    }

    /// <summary>A kept view of the template shown for a grass of its kind, at the cell as a new one would be.</summary>
    private GameObject? ShowSpareView(Template template, Entity entity, Vector3 at)
    {
        // Null makes the caller instantiate a fresh view, as happens for everything but grass and
        // whenever no spare is left.
        if (entity is not Grass grass || !_spareViews.TryGetValue(template, out var spares) || !spares.TryTakeAsNew(template, out var spare))
        {
            return null;
        }
        // The controller gets its new grass before the object is put back into the world, so it
        // does not return still tied to the removed one.
        spare.GetComponent<GrassController>()!.ShowAgainFor(grass);
        return world.Reuse(spare, at, transform);
    }

    private void MakeView(Entity entity)
    {
        if (entity is Player)
        {
            // The current player is tried first and the search by name is the fallback. If neither
            // finds an object, the player stays out of the map.
            if ((PlayerController.current?.gameObject ?? world.Find(PlayerController.ObjectName)) is { } playerObject)
            {
                viewMap[entity] = playerObject;
                // Being put on a floor is no move: the player's view goes to the cell the floor put it on.
                playerObject.GetComponent<PlayerController>()?.GlideTo(entity.pos);
            }
            return;
        }
        if (viewMap.ContainsKey(entity))
        {
            // Replacing the entry would leave the first view on screen with nothing left to remove
            // it.
            throw new InvalidOperationException("Making a view for an entity that already has one: " + entity);
        }
        var template = GetEntityTemplate(world, entity);
        if (template == null)
        {
            if (entity is not Trigger)
            {
                Log.Warning(entity.GetType().Name + " has no view template");
            }
            return;
        }
        // The cell gives x and y, the prototype the depth: a tile at cell (3, 5) whose prototype
        // has depth 1 goes to (3, 5, 1).
        var at = new Vector3(entity.pos.x, entity.pos.y, template.prototype.transform.localPosition.Z);
        var view = ShowSpareView(template, entity, at) ?? world.Instantiate(template, at, transform);
        // Tiles are left out because explored ones remain known to the player out of sight.
        if (entity is not Tile)
        {
            CellMask.DrawOnlyInSight(view);
        }
        // The controllers' Start methods read their entity, as TendrilController does to find its
        // grasper, so it is handed over right after the view is made. A view without a matching
        // controller is still mapped below.
        switch (entity)
        {
            case Tile tile when view.GetComponent<TileController>() is { } tileView:
                tileView.tile = tile;
                break;
            case Body body when view.GetComponent<BodyController>() is { } bodyView:
                bodyView.body = body;
                break;
            case Grass grass when view.GetComponent<GrassController>() is { } grassView:
                grassView.grass = grass;
                break;
            case ItemOnGround item when view.GetComponent<ItemOnGroundController>() is { } itemView:
                itemView.itemOnGround = item;
                break;
        }
        viewMap[entity] = view;
    }
}
