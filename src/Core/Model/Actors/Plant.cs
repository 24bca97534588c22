using Cavebloom.Core.Model.Rules;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A body that grows through stages on the run's clock and offers harvests once mature.</summary>
[Serializable]
public abstract class Plant : Body, ISteppable, IHideInSidebar
{
    protected Plant(Vector2Int pos) : base(pos) { }

    public abstract float timeNextAction { get; set; }

    public virtual float turnPriority => 50f;

    public abstract float Step();
}
