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

    public override string ToString() => name;
}
