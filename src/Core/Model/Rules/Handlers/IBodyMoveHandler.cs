using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Rules.Handlers;

/// <summary>Told after a body moved on its floor.</summary>
public interface IBodyMoveHandler
{
    void HandleMove(Vector2Int newPos, Vector2Int oldPos);
}
