using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;
using Cavebloom.Platform.Random;

namespace Cavebloom.Core.Model.Actors;

/// <summary>The base of everything that lies on a floor cell.</summary>
[Serializable]
public abstract class Entity : IModifierProvider
{
    public Guid guid;
    public HashSet<TimedEvent> timedEvents;
    [field: FormerlySavedAs("isDead")]
    public bool IsDead { get; private set; }
    public Floor? floor;
    public float timeCreated;
    [NonSerialized] public List<object> nonserializedModifiers;

    protected Entity()
    {
        guid = BufferedGuids.Next();
        timedEvents = new HashSet<TimedEvent>();
        nonserializedModifiers = new List<object>();
        timeCreated = GameModel.RequireMain().time;
    }

    public abstract Vector2Int pos { get; set; }

    public float age => GameModel.RequireMain().time - timeCreated;

    /// <summary>A steppable's time goes through here: the floor's turn order keeps each time until it is told of a change.</summary>
    protected void SetStepTime(ref float time, float value)
    {
        time = value;
        if (this is ISteppable steppable)
        {
            floor?.SteppableChanged(steppable);
        }
    }

    public Tile tile => floor != null
        ? floor.tiles[pos]!
        : throw new InvalidOperationException($"{this} is on no floor, so it has no tile");
    public Grass? grass => floor?.grasses[pos];
    public ItemOnGround? item => floor?.items[pos];
    public Trigger? trigger => floor?.triggers[pos];
    public Body? body => floor?.bodies[pos];
    public Actor? actor => body as Actor;

    public virtual string displayName => KindNames.Of(GetType(), static kind => Util.WithSpaces(kind.Name));

    public virtual string? description => ObjectInfo.GetDescriptionFor(this);

    public virtual bool isVisible => !IsDead && floor is { } here && here.IsVisible(pos);

    /// <summary>Each kind appends what it adds after its base's sequence, from the entity's state as it is now.</summary>
    public virtual void MyModifiers(List<object?> modifiers)
    {
        if (nonserializedModifiers.Count > 0)
        {
            modifiers.AddRange(nonserializedModifiers);
        }
        modifiers.Add(this);
        modifiers.Add(trigger);
    }

    public void SetFloor(Floor? newFloor)
    {
        if (floor != null)
        {
            HandleLeaveFloor();
        }
        floor = newFloor;
        if (floor != null)
        {
            HandleEnterFloor();
        }
    }

    public virtual void HandleEnterFloor() { }

    public virtual void HandleLeaveFloor() { }

    public float DistanceTo(Vector2Int other) => Vector2Int.Distance(pos, other);
    public float DistanceTo(Entity other) => DistanceTo(other.pos);

    public bool IsNextTo(Vector2Int other) => Math.Abs(pos.x - other.x) <= 1 && Math.Abs(pos.y - other.y) <= 1;
    public bool IsNextTo(Entity other) => IsNextTo(other.pos);

    public virtual void Kill(Entity? source)
    {
        if (IsDead)
        {
            Log.Warning("Calling Kill() on already dead Entity! Ignoring");
            return;
        }
        IsDead = true;
        foreach (var handler in Modifiers.Of<IDeathHandler>(this))
        {
            handler.HandleDeath(source);
        }
        if (source != null)
        {
            foreach (var handler in Modifiers.Of<IKillEntityHandler>(source))
            {
                handler.OnKill(this);
            }
        }
        floor?.Remove(this);
    }

    public void KillSelf() => Kill(this);

    public TimedEvent AddTimedEvent(float time, Action action)
    {
        var model = GameModel.RequireMain();
        var timedEvent = new TimedEvent(this, model.time + time, action);
        timedEvents.Add(timedEvent);
        model.timedEvents.Register(timedEvent);
        return timedEvent;
    }

    /// <summary>After a load: views register themselves again.</summary>
    public virtual void HandleDeserialized()
    {
        nonserializedModifiers = new List<object>();
    }

    public override string ToString()
    {
        var text = string.Format("{0} ({1}, {2}) {3} {4}", GetType().Name, pos.x, pos.y, IsDead ? "Dead" : "", floor == null ? "floor=null" : "");
        return text.Trim();
    }
}
