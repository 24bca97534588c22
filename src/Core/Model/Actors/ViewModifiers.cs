namespace Cavebloom.Core.Model.Actors;

/// <summary>The modifiers and handlers that views lend an entity; adding or removing one reports the change.</summary>
public sealed class ViewModifiers
{
    private readonly Entity owner;
    private readonly List<object> lent = new();

    public ViewModifiers(Entity owner)
    {
        this.owner = owner;
    }

    public int Count => lent.Count;

    public void Add(object modifier)
    {
        lent.Add(modifier);
        owner.ModifiersChanged();
    }

    public bool Remove(object modifier)
    {
        if (!lent.Remove(modifier))
        {
            return false;
        }
        owner.ModifiersChanged();
        return true;
    }

    internal void AppendTo(List<object?> modifiers)
    {
        if (lent.Count > 0)
        {
            modifiers.AddRange(lent);
        }
    }
}
