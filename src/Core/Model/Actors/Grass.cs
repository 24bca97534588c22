using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A growth lying on one cell, acting on what enters and leaves it and lending a modifier to the body on it.</summary>
[Serializable]
public abstract class Grass : Entity
{
    public Vector2Int _pos;
    /// <summary>Lent to the body on this cell; a change is reported to it.</summary>
    public virtual object? BodyModifier
    {
        get;
        set
        {
            field = value;
            body?.ModifiersChanged();
        }
    }
    // Empty until a view listens, so the view's handler is the event's only one and joining it makes no list of two.
    [field: NonSerialized] public event Action? OnNoteworthyAction;

    protected Grass(Vector2Int pos)
    {
        _pos = pos;
    }

    public override Vector2Int pos
    {
        get => _pos;
        set { }
    }

    /// <summary>Grass views pulse when this is raised.</summary>
    public void RaiseNoteworthyAction() => OnNoteworthyAction?.Invoke();

    /// <summary>The grass is picked: it dies, and its item goes to the backpack or, when that is full, onto its cell.</summary>
    public void BecomeItemInInventory(Item item, Player player)
    {
        var here = floor;
        Kill(actor);
        if (player.inventory.AddItem(item, this) || here == null)
        {
            return;
        }
        here.Put(new ItemOnGround(pos, item, pos));
    }

    /// <summary>Dies at the next drain of the deferred-event queue, unless something killed it first.</summary>
    protected void KillDeferred(Entity? source) =>
        GameModel.RequireMain().EnqueueEvent(() =>
        {
            if (!IsDead)
            {
                Kill(source);
            }
        });

    public override void HandleDeserialized()
    {
        base.HandleDeserialized();
        OnNoteworthyAction = null;
    }
}
