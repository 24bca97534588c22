/*
 * Registers a box with the world's EventSystem while its object belongs to the world, so that the
 * pointer raycast can test it.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Events;

/// <summary>Makes a box of the world (in the object's own units around its position) receive pointer events.</summary>
public sealed class BoxCollider2D : Behaviour
{
    public Vector2 offset;
    public Vector2 size = Vector2.One;

    /// <summary>
    /// Computed on each read from the current transform; rotation is ignored. Offset keeps the
    /// scale's sign, size does not: x 10, offset 1, scale -2 and size 3 span 5 to 11.
    /// </summary>
    internal Rect worldBounds
    {
        get
        {
            var p = transform.position;
            var scale = transform.lossyScale;
            var s = new Vector2(MathF.Abs(size.X * scale.X), MathF.Abs(size.Y * scale.Y));
            var c = new Vector2(p.X + offset.X * scale.X, p.Y + offset.Y * scale.Y);
            return new Rect(c.X - s.X / 2, c.Y - s.Y / 2, s.X, s.Y);
        }
    }

    internal override void OnJoinWorld(World world) => world.events.colliders.Add(this);
    internal override void OnLeaveWorld(World world) => world.events.colliders.Remove(this);
}
