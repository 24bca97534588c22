using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Floors;

/// <summary>One level: a rectangle of cells, each with one tile, and everything on it.</summary>
[Serializable]
public partial class Floor
{
    public readonly int width;
    public readonly int height;
    public int depth;
    public readonly PathfindingManager pathfindingManager;
    public float lastStepTime;
    public readonly StaticEntityGrid<Tile> tiles;
    public readonly StaticEntityGrid<Grass> grasses;
    public readonly StaticEntityGrid<ItemOnGround> items;
    public readonly StaticEntityGrid<Trigger> triggers;
    public readonly MovingEntityList<Body> bodies;
    public readonly HashSet<Entity> entities;
    public readonly List<Boss> bosses;
    public readonly List<ISteppable> steppableEntities;
    // The partition tree and rooms exist only while the floor is built; a loaded floor has none.
    [NonSerialized] public Room? root;
    [NonSerialized] public List<Room>? rooms;
    [NonSerialized] public Room? upstairsRoom;
    [NonSerialized] public Room? downstairsRoom;
    [NonSerialized] private TurnOrder? _turnOrder;
    [field: NonSerialized] public event Action<Entity>? OnEntityAdded;
    [field: NonSerialized] public event Action<Entity>? OnEntityRemoved;

    public Floor(int depth, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentException($"A floor needs a positive size, not {width} x {height}");
        }
        this.depth = depth;
        this.width = width;
        this.height = height;
        lastStepTime = GameModel.RequireMain().time;
        tiles = new StaticEntityGrid<Tile>(this);
        grasses = new StaticEntityGrid<Grass>(this);
        items = new StaticEntityGrid<ItemOnGround>(this, ItemPlacementBehavior);
        triggers = new StaticEntityGrid<Trigger>(this);
        bodies = new MovingEntityList<Body>(this, BodyPlacementBehavior);
        entities = new HashSet<Entity>();
        bosses = new List<Boss>();
        steppableEntities = new List<ISteppable>();
        pathfindingManager = new PathfindingManager(this);
    }

    public Vector2Int boundsMin => Vector2Int.zero;
    public Vector2Int boundsMax => new(width, height);
    public Vector2Int center => new(width / 2, height / 2);

    public bool InBounds(Vector2Int pos) => pos.x >= 0 && pos.x < width && pos.y >= 0 && pos.y < height;

    public virtual void Put(Entity entity)
    {
        // The store first: a body with no cell to go to is refused before the floor lists it or steps it.
        PutInStore(entity);
        entities.Add(entity);
        if (entity is ISteppable steppable)
        {
            steppableEntities.Add(steppable);
            _turnOrder?.Added(steppable);
        }
        if (entity is Boss boss)
        {
            bosses.Add(boss);
        }
        SightMayChangeBy(entity);
        entity.SetFloor(this);
        OnEntityAdded?.Invoke(entity);
    }

    public void Remove(Entity entity)
    {
        if (!entities.Contains(entity))
        {
            Log.Error("Removing " + entity + " from a floor it doesn't live in!");
            return;
        }
        entities.Remove(entity);
        if (entity is ISteppable steppable)
        {
            if (steppableEntities.Remove(steppable))
            {
                _turnOrder?.Removed(steppable);
            }
        }
        if (entity is Boss boss)
        {
            bosses.Remove(boss);
        }
        RemoveFromStore(entity);
        SightMayChangeBy(entity);
        entity.SetFloor(null);
        OnEntityRemoved?.Invoke(entity);
    }

    /// <summary>The entity came or went: a tile or a blocker changes what blocks sight at its cell, and a blocker the player's sight.</summary>
    private void SightMayChangeBy(Entity entity)
    {
        if (entity is Tile or IBlocksVision)
        {
            SightMayChangeAt(entity.pos);
        }
        if (entity is IBlocksVision)
        {
            RecomputeVisibility(GameModel.main?.player);
        }
    }

    internal TurnOrder turnOrder => _turnOrder ??= new TurnOrder(steppableEntities);

    /// <summary>Every steppable calls this when its time or its priority may have changed.</summary>
    internal void SteppableChanged(ISteppable steppable) => _turnOrder?.Changed(steppable);

    public void PutAll(IEnumerable<Entity> all)
    {
        foreach (var entity in all)
        {
            Put(entity);
        }
    }

    public void PutAll(params Entity[] all) => PutAll((IEnumerable<Entity>)all);

    public void RemoveAll(IEnumerable<Entity> all)
    {
        foreach (var entity in all)
        {
            Remove(entity);
        }
    }

    private void PutInStore(Entity entity)
    {
        switch (entity)
        {
            case Tile tile: tiles.Put(tile); break;
            case Body body: bodies.Put(body); CellContentsChanged(body.pos); break;
            case Grass grass: grasses.Put(grass); CellContentsChanged(grass.pos); break;
            case ItemOnGround item: items.Put(item); CellContentsChanged(item.pos); break;
            case Trigger trigger: triggers.Put(trigger); CellContentsChanged(trigger.pos); break;
        }
    }

    private void RemoveFromStore(Entity entity)
    {
        switch (entity)
        {
            case Tile tile: tiles.Remove(tile); break;
            case Body body: bodies.Remove(body); CellContentsChanged(body.pos); break;
            case Grass grass: grasses.Remove(grass); CellContentsChanged(grass.pos); break;
            case ItemOnGround item: items.Remove(item); CellContentsChanged(item.pos); break;
            case Trigger trigger: triggers.Remove(trigger); CellContentsChanged(trigger.pos); break;
        }
    }

    /// <summary>
    /// Everything on a cell lists the cell's trigger, a tile its grass and item, a body the grass's modifier, and a
    /// grass may lend by the body it finds there: where bodies overlap, a body that comes or goes changes which one.
    /// </summary>
    private void CellContentsChanged(Vector2Int pos)
    {
        tiles[pos]?.ModifiersChanged();
        bodies[pos]?.ModifiersChanged();
        grasses[pos]?.ModifiersChanged();
        items[pos]?.ModifiersChanged();
        triggers[pos]?.ModifiersChanged();
    }

    /// <summary>A body put where another stands moves to the nearest free cell, searched breadth-first over every tile.</summary>
    public void BodyPlacementBehavior(Body body)
    {
        var free = this.BreadthFirstSearch(body.pos).FirstOrDefault(tile => tile.CanBeOccupied())
            ?? throw new InvalidOperationException($"No free cell on the floor for {body}");
        body.pos = free.pos;
    }

    public void ItemPlacementBehavior(ItemOnGround item) => ItemOnGround.PlacementBehavior(this, item);

    /// <summary>Some body moved without telling from where; the index and what blocks sight are built anew.</summary>
    public void BodyMoved()
    {
        bodies.ScheduleRecompute();
        SightBlockersChangedEverywhere();
    }

    internal void BodyMoved(Body body, Vector2Int from)
    {
        bodies.Moved(body, from);
        if (body is IBlocksVision)
        {
            SightMayChangeAt(from);
            SightMayChangeAt(body.pos);
        }
    }

    internal void BodiesSwapped(Body one, Body other)
    {
        bodies.ScheduleRecompute();
        if (one is IBlocksVision || other is IBlocksVision)
        {
            SightMayChangeAt(one.pos);
            SightMayChangeAt(other.pos);
        }
    }

    public AdjacentBlock BlockAround(Vector2Int pos) => new(this, pos);

    /// <summary>The tiles of <see cref="BlockAround"/> as a list of their own, for callers that change the floor meanwhile.</summary>
    public List<Tile> GetAdjacentTiles(Vector2Int pos) => BlockAround(pos).ToList();

    internal static readonly Vector2Int[] CardinalOffsets = { Vector2Int.up, Vector2Int.right, Vector2Int.down, Vector2Int.left };

    /// <summary>Up, right, down, left; only those inside the floor.</summary>
    public IEnumerable<Tile> GetCardinalNeighbors(Vector2Int pos)
    {
        foreach (var offset in CardinalOffsets)
        {
            var next = pos + offset;
            if (InBounds(next))
            {
                yield return tiles[next.x, next.y]!;
            }
        }
    }

    public IEnumerable<Body> AdjacentBodies(Vector2Int pos)
    {
        foreach (var tile in BlockAround(pos))
        {
            if (tile.body is { } body)
            {
                yield return body;
            }
        }
    }

    public IEnumerable<Actor> AdjacentActors(Vector2Int pos) => AdjacentBodies(pos).OfType<Actor>();

    /// <summary>The cells to walk, the start excluded and the target included; empty when there is no way.</summary>
    public List<Vector2Int> FindPath(Vector2Int pos, Vector2Int target, bool pretendTargetEmpty = false) =>
        pathfindingManager.FindPathDynamic(pos, target, pretendTargetEmpty);

    /// <summary>The way of <see cref="FindPath(Vector2Int, Vector2Int, bool)"/> written over the list given.</summary>
    public void FindPath(Vector2Int pos, Vector2Int target, bool pretendTargetEmpty, List<Vector2Int> path) =>
        pathfindingManager.FindPathDynamic(pos, target, pretendTargetEmpty, path);

    public List<Body> BodiesInCircle(Vector2Int center, float radius)
    {
        var result = new List<Body>();
        foreach (var cell in this.EnumerateCircle(center, radius))
        {
            if (bodies[cell] is { } body)
            {
                result.Add(body);
            }
        }
        return result;
    }

    public List<Actor> ActorsInCircle(Vector2Int center, float radius) => BodiesInCircle(center, radius).OfType<Actor>().ToList();

    public Upstairs? upstairs => tiles.OfType<Upstairs>().FirstOrDefault();

    public Downstairs? downstairs => tiles.OfType<Downstairs>().FirstOrDefault();

    /// <summary>
    /// Creatures whose faction is exactly Enemy; the stairs refuse while any are left. Asked every frame by the HUD,
    /// so it counts in a plain loop with no enumerator to allocate.
    /// </summary>
    public int EnemiesLeft()
    {
        var count = 0;
        foreach (var body in bodies.list)
        {
            if (body is AIActor { faction: Faction.Enemy })
            {
                count++;
            }
        }
        return count;
    }

    public IEnumerable<Boss> seenBosses => bosses.Where(boss => boss.isSeen);

    public void PlaceUpstairs(Vector2Int pos, bool addHardGround = true)
    {
        Put(new Upstairs(pos));
        if (addHardGround)
        {
            HardenGroundAround(pos);
        }
    }

    public void PlaceDownstairs(Vector2Int pos)
    {
        Put(new Downstairs(pos));
        HardenGroundAround(pos);
    }

    private void HardenGroundAround(Vector2Int pos)
    {
        var grounds = GetAdjacentTiles(pos).OfType<Ground>().ToList();
        foreach (var ground in grounds)
        {
            Put(new HardGround(ground.pos));
        }
    }

    public virtual void PlayerGoDownstairs()
    {
        var model = GameModel.RequireMain();
        var nextDepth = depth == 0 ? model.cave!.depth : depth + 1;
        Serializer.SaveMainToCheckpoint();
        model.PutPlayerAt(nextDepth);
    }

    /// <summary>Everything on a floor the player comes back to has its next action moved on by the time away.</summary>
    public void CatchUpStep(float time)
    {
        foreach (var steppable in steppableEntities.ToList())
        {
            ISteppableExtensions.CatchUpStep(steppable, lastStepTime, time);
        }
    }

    public void RecordLastStepTime(float time) => lastStepTime = time;

    public void HandleDeserialized() => bodies.HandleDeserialized();
}
