using System.Runtime.CompilerServices;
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
    [NonSerialized] public ViewModifiers nonserializedModifiers;
    [NonSerialized] private ModifierCache? _modifierCache;
    [NonSerialized] private bool _modifiersAskedOnce;

    /// <summary>Counts the reported changes of what <see cref="MyModifiers"/> lists, for the walks kept from before.</summary>
    [field: NonSerialized] internal int modifierStamp { get; private set; }

    protected Entity()
    {
        guid = BufferedGuids.Next();
        timedEvents = new HashSet<TimedEvent>();
        nonserializedModifiers = new ViewModifiers(this);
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

    public void MyModifiers(List<object?> modifiers) => ListModifiers(modifiers, keeping: false);

    internal void ListModifiersToKeep(List<object?> modifiers) => ListModifiers(modifiers, keeping: true);

    /// <summary>
    /// Each kind appends what it adds after its base's sequence, from the entity's state as it is now. The walk over
    /// an entity is kept, so whatever changes this list calls <see cref="ModifiersChanged"/>: the floor does for the
    /// things on a cell and for a body that moves, and each kind for its own state. For the kept walk an actor lists
    /// the place of its task instead of the task, which changes on most steps.
    /// </summary>
    protected virtual void ListModifiers(List<object?> modifiers, bool keeping)
    {
        nonserializedModifiers.AppendTo(modifiers);
        modifiers.Add(this);
        modifiers.Add(trigger);
    }

    /// <summary>What <see cref="MyModifiers"/> lists has changed: the next walk over this entity is made anew.</summary>
    public void ModifiersChanged()
    {
        modifierStamp++;
        ModifierCache.AnyChanged();
    }

    /// <summary>
    /// The kept walk, made at the second question: many entities are asked once in their life, and keeping a walk
    /// for them costs more than walking.
    /// </summary>
    internal ModifierCache? KeptWalk()
    {
        if (_modifierCache != null)
        {
            return _modifierCache;
        }
        if (!_modifiersAskedOnce || !keepsModifierWalk)
        {
            _modifiersAskedOnce = true;
            return null;
        }
        return _modifierCache = ModifierCache.KeptFor(this);
    }

    /// <summary>Whether a walk asked twice is worth keeping for this kind of entity.</summary>
    private protected virtual bool keepsModifierWalk => true;

    public void SetFloor(Floor? newFloor)
    {
        if (floor != null)
        {
            HandleLeaveFloor();
        }
        floor = newFloor;
        ModifiersChanged();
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
        nonserializedModifiers = new ViewModifiers(this);
    }

    /// <summary>Kind, cell, then " Dead" and "  floor=null" as they apply; creatures log it as their steps go wrong.</summary>
    public override string ToString()
    {
        // Written straight into one string: the log lines name an entity every few steps.
        var text = new DefaultInterpolatedStringHandler(0, 0);
        Describe(ref text);
        return text.ToStringAndClear();
    }

    protected virtual void Describe(ref DefaultInterpolatedStringHandler text)
    {
        text.AppendFormatted(GetType().Name);
        text.AppendLiteral(" (");
        text.AppendFormatted(pos.x);
        text.AppendLiteral(", ");
        text.AppendFormatted(pos.y);
        text.AppendLiteral(")");
        if (IsDead)
        {
            text.AppendLiteral(" Dead");
        }
        if (floor == null)
        {
            text.AppendLiteral(IsDead ? " floor=null" : "  floor=null");
        }
    }
}
