using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Events;

/// <summary>What lies under the pointer: the object hit and the point, in world units for world objects.</summary>
public readonly record struct RaycastResult(GameObject? gameObject, Vector3 worldPosition, Vector2 screenPosition)
{
    public bool isValid => gameObject != null;
}
