using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Tasks.Actions;

/// <summary>Told by a performed action which kind it was, through that kind's own verb: how views show what actors do.</summary>
public interface IActionWatcher
{
    void Struggled();

    /// <summary>A body or a bare cell was attacked.</summary>
    void Attacked(Vector2Int cell);

    void PerformedGeneric();

    void Jumped(Vector2Int cell);

    void Waited();
}
