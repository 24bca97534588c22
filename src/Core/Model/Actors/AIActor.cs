using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>The base of every creature.</summary>
[Serializable]
public abstract class AIActor : Actor
{
    protected AIActor(Vector2Int pos) : base(pos) { }
}
