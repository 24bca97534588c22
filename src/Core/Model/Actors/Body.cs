/*
 * Keeps a body's position and hit points in step with its floor, tiles and modifier handlers.
 * Setting pos runs MoveTo, which tells the old tile, the floor, the move handlers and then the new
 * tile; swaps and floor changes write _pos themselves and do their own notifying. Attack damage
 * passes its own modifiers and handlers first, then goes through TakeDamage, where hp falls and
 * Kill is called at zero or below.
 */
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Actors;

/// <summary>An entity that occupies its cell and has hit points.</summary>
[Serializable]
public abstract class Body : Entity
{
    public Vector2Int _pos;
    public int hp;
    public int baseMaxHp;
    [field: NonSerialized] public event Action? OnMaxHPAdded;

    protected Body(Vector2Int pos)
    {
        this.pos = pos;
    }

    public override Vector2Int pos
    {
        get => _pos;
        set => MoveTo(value);
    }

    public virtual int maxHp => baseMaxHp;

    protected override void ListModifiers(List<object?> modifiers, bool keeping)
    {
        base.ListModifiers(modifiers, keeping);
        modifiers.Add(grass?.BodyModifier);
    }

    /// <summary>What the cell under the body adds to its list: the cell's trigger and the grass's modifier.</summary>
    private (object? trigger, object? grassModifier) LentByCell() => (trigger, grass?.BodyModifier);

    public virtual void OnMoveFailed(Vector2Int wantedPos) { }

    private void MoveTo(Vector2Int target)
    {
        // The constructor takes this path too: floor is still null then, so the position is stored
        // without notifying anything.
        if (floor == null)
        {
            _pos = target;
            return;
        }
        var targetTile = floor.tiles[target]
            ?? throw new ArgumentException($"{this} cannot move to {target}: the cell is outside the floor");
        // Checked before anything changes, so a refused move leaves the body where it was and
        // reaches only OnMoveFailed.
        if (!targetTile.CanBeOccupied())
        {
            OnMoveFailed(target);
            return;
        }
        var oldPos = _pos;
        var oldTile = floor.tiles[oldPos]!;
        // Must be read before _pos changes, because trigger and grass are looked up at the current
        // position.
        var lentBefore = LentByCell();
        oldTile.BodyLeft(this);
        _pos = target;
        floor.BodyMoved(this, oldPos);
        // Most cells lend nothing, and a step between two of them leaves the list as it was.
        if (LentByCell() != lentBefore)
        {
            ModifiersChanged();
        }
        // A body it overlapped is the one its old cell's grass now finds.
        floor.bodies[oldPos]?.ModifiersChanged();
        RaiseMove(target, oldPos);
        targetTile.BodyEntered(this);
    }

    /// <summary>
    /// Both cells are looked up on this body's floor, so the other actor must stand on it too.
    /// CanBeOccupied is not asked.
    /// </summary>
    public void SwapPositions(Actor other)
    {
        var here = RequireFloor();
        var tileA = here.tiles[_pos]!;
        var tileB = here.tiles[other._pos]!;
        tileA.BodyLeft(this);
        tileB.BodyLeft(other);
        _pos = tileB.pos;
        other._pos = tileA.pos;
        ModifiersChanged();
        other.ModifiersChanged();
        here.BodiesSwapped(this, other);
        RaiseMove(tileB.pos, tileA.pos);
        other.RaiseMove(tileA.pos, tileB.pos);
        tileB.BodyEntered(this);
        tileA.BodyEntered(other);
    }

    public void ChangeFloors(Floor newFloor, Vector2Int newPos)
    {
        if (floor != null)
        {
            floor.tiles[_pos]?.BodyLeft(this);
            floor.Remove(this);
        }
        _pos = newPos;
        var arrival = newFloor.tiles[newPos]
            ?? throw new ArgumentException($"{this} cannot arrive at {newPos}: the cell is outside the floor");
        newFloor.Put(this);
        arrival.BodyEntered(this);
    }

    private void RaiseMove(Vector2Int newPos, Vector2Int oldPos)
    {
        foreach (var handler in Modifiers.Of<IBodyMoveHandler>(this))
        {
            handler.HandleMove(newPos, oldPos);
        }
    }

    private Floor RequireFloor() =>
        floor ?? throw new InvalidOperationException($"{this} is on no floor");

    public void TakeAttackDamage(int damage, Actor? source)
    {
        if (IsDead)
        {
            return;
        }
        // A negative result counts as 0, and the handlers still run. They are told the damage
        // before TakeDamage modifies it again: a Destructible hit for 5 can report 5 here yet lose
        // 1 hp.
        var taken = Math.Max(Modifiers.Fold<IAttackDamageTakenModifier, int>(this, damage), 0);
        foreach (var handler in Modifiers.Of<IDealAttackDamageHandler>(source))
        {
            handler.HandleDealAttackDamage(taken, this);
        }
        var hpBefore = hp;
        foreach (var handler in Modifiers.Of<IBodyTakeAttackDamageHandler>(this))
        {
            handler.HandleTakeAttackDamage(taken, hpBefore, source);
        }
        TakeDamage(taken, source);
    }

    /// <summary>Nothing calls this; it is the attack chain under another name.</summary>
    public void Attacked(int damage, Actor? source) => TakeAttackDamage(damage, source);

    public void TakeDamage(int damage, Entity? source)
    {
        if (IsDead)
        {
            return;
        }
        // The handlers below run before hp drops, so they still see the old hit points.
        var taken = Math.Max(Modifiers.Fold<IAnyDamageTakenModifier, int>(this, damage), 0);
        foreach (var handler in Modifiers.Of<ITakeAnyDamageHandler>(this))
        {
            handler.HandleTakeAnyDamage(taken);
        }
        hp -= taken;
        if (hp <= 0)
        {
            Kill(source);
        }
    }

    public int Heal(int amount)
    {
        if (amount <= 0)
        {
            Log.Info("tried healing <= 0");
            return 0;
        }
        // With hp 6 of 8, healing 5 gives min(5, 2) = 2. With hp 10 of 8 the room is -2, raised to
        // 0, so healing never lowers hp.
        var healed = Math.Max(Math.Min(amount, maxHp - hp), 0);
        hp += healed;
        foreach (var handler in Modifiers.Of<IHealHandler>(this))
        {
            handler.HandleHeal(healed);
        }
        return healed;
    }

    /// <summary>
    /// Current hp stays as it is: 8 of 8 becomes 8 of 10 after adding 2, if no modifier alters the
    /// maximum.
    /// </summary>
    public void AddMaxHP(int amount)
    {
        baseMaxHp += amount;
        OnMaxHPAdded?.Invoke();
    }

    /// <summary>
    /// SetFloor calls this after assigning the new floor and HandleLeaveFloor before dropping the
    /// old one, so tile resolves on the right floor each time.
    /// </summary>
    public override void HandleEnterFloor() => tile.BodyEntered(this);

    public override void HandleLeaveFloor() => tile.BodyLeft(this);

    public override void Kill(Entity? source)
    {
        if (IsDead)
        {
            return;
        }
        // Overkill is trimmed before the death handlers run, so -3 reads as 0. A body killed with
        // hp left keeps it; IsDead, not hp, marks death.
        if (hp < 0)
        {
            hp = 0;
        }
        base.Kill(source);
    }
}
