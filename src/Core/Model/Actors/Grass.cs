using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A growth lying on one cell, acting on what enters and leaves it and lending a modifier to the body on it.</summary>
[Serializable]
public abstract class Grass : Entity
{
    private static readonly Action DoNothing = () => { };

    public Vector2Int _pos;
    public object? BodyModifier { get; set; }
    [field: NonSerialized] public event Action OnNoteworthyAction = DoNothing;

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
    protected void RaiseNoteworthyAction() => OnNoteworthyAction();

    public override void HandleDeserialized()
    {
        base.HandleDeserialized();
        OnNoteworthyAction = DoNothing;
    }
}
