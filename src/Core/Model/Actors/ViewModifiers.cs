namespace Cavebloom.Core.Model.Actors;

/// <summary>The modifiers and handlers that views lend an entity; adding or removing one reports the change.</summary>
public sealed class ViewModifiers
{
    private readonly Entity owner;
    // Made at the first lend: views lend to few entities, and a floor makes thousands.
    private List<object>? lent;

    public ViewModifiers(Entity owner)
    {
        this.owner = owner;
    }

    public int Count => lent?.Count ?? 0;

    public void Add(object modifier)
    {
        (lent ??= new List<object>()).Add(modifier);
        owner.ModifiersChanged();
    }

    public bool Remove(object modifier)
    {
        if (lent == null || !lent.Remove(modifier))
        {
            return false;
        }
        owner.ModifiersChanged();
        return true;
    }

    internal void AppendTo(List<object?> modifiers)
    {
        if (lent is { Count: > 0 })
        {
            modifiers.AddRange(lent);
        }
    }
}
