using System.Reflection;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Items;

/// <summary>
/// The base of every item: the inventory holding it (none while loose), its display name, its rules text
/// and the operations it offers the user, which the item popup invokes by name with the player.
/// </summary>
[Serializable]
public abstract class Item
{
    private const int NamePrefixLength = 4;

    [field: NonSerialized] public event Action? OnDestroyed;

    public virtual string displayName => KindNames.Of(GetType(), static kind => Util.WithSpaces(kind.Name[NamePrefixLength..]));

    public virtual Inventory? inventory { get; set; }

    public virtual string GetStats() => "";

    /// <summary>Each operation takes one argument, the player.</summary>
    public virtual List<MethodInfo> GetAvailableMethods(Player player)
    {
        var methods = new List<MethodInfo> { Method(nameof(Destroy)), Method(nameof(Drop)) };
        if (this is IEdible)
        {
            methods.Add(Method(nameof(IEdible.Eat)));
        }
        if (this is IUsable)
        {
            methods.Add(Method(nameof(IUsable.Use)));
        }
        return methods;
    }

    /// <summary>An operation of this item's class, looked up by name.</summary>
    protected MethodInfo Method(string name) =>
        GetType().GetMethod(name) ?? throw new MissingMethodException(GetType().Name, name);

    /// <summary>The argument is ignored; the popup passes the player. A loose item has nobody to leave.</summary>
    public void Destroy(object? _)
    {
        var holder = inventory;
        if (holder == null)
        {
            return;
        }
        OnDestroyed?.Invoke();
        holder.RaiseItemDestroyed(this);
        holder.RemoveItem(this);
    }

    /// <summary>Lands on the actor's cell or, when that cannot take it, the nearest free one.</summary>
    public void Drop(Actor a)
    {
        if (inventory is not { } holder)
        {
            return;
        }
        var floor = a.floor ?? throw new InvalidOperationException($"{a} is on no floor to drop {displayName} on");
        holder.DropItemImpl(floor, a.pos, this);
    }
}
