using System.Numerics;
using Cavebloom.Engine.Mathematics;

namespace Cavebloom.Engine.Rendering;

/// <summary>A picture: a rectangle of a texture, its pivot, and how many pixels make one world unit (one cell).</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect pixelRect, Vector2 pivot, float pixelsPerUnit, Vector4 border = default)
    {
        this.name = name;
        this.texture = texture;
        this.pixelRect = pixelRect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
    }

    public string name { get; }
    public Texture texture { get; }

    /// <summary>Where the picture lies in its texture, in pixels from the top-left corner.</summary>
    public Rect pixelRect { get; }

    /// <summary>The point the sprite is placed by, from 0 to 1 on each axis, from the lower-left corner.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Edges kept unstretched when an image is sliced: left, bottom, right, top in pixels.</summary>
    public Vector4 border { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => pixelRect.size / pixelsPerUnit;

    /// <summary>The axis-aligned box the picture covers in the world when drawn under the matrix.</summary>
    internal Rect BoundsUnder(Matrix4x4 world)
    {
        var plane = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        var min = -pivot * size;
        var a = Vector2.Transform(min, plane);
        var b = Vector2.Transform(min + new Vector2(size.X, 0), plane);
        var c = Vector2.Transform(min + size, plane);
        var d = Vector2.Transform(min + new Vector2(0, size.Y), plane);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    public override string ToString() => name;
}
