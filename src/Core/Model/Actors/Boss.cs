using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A creature that announces its first sighting and leaves a heart when it dies.</summary>
[Serializable]
public abstract class Boss : AIActor
{
    public bool isSeen;

    protected Boss(Vector2Int pos) : base(pos) { }
}
