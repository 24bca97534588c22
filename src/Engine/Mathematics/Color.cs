/*
 * Keeps a colour as four floats and does the arithmetic on it: blending, channel-wise tinting, and
 * conversion to the byte form. Neither the constructor nor the multiplication limits a channel, so
 * values outside 0 to 1 can exist here. They are cut to range only on the way to Color32, a
 * conversion that is implicit and loses precision.
 */
namespace Cavebloom.Engine.Mathematics;

/// <summary>A colour with float channels from 0 to 1, as the views set and blend them.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color magenta => new(1, 0, 1);
    public static Color grey => new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Blend clamped to [0, 1].</summary>
    public static Color Lerp(Color from, Color to, float t)
    {
        // Only t is clamped: with t at 1.5 the result is the colour "to", but channels already out
        // of range stay so.
        t = Math.Clamp(t, 0f, 1f);
        return new Color(
            from.r + (to.r - from.r) * t,
            from.g + (to.g - from.g) * t,
            from.b + (to.b - from.b) * t,
            from.a + (to.a - from.a) * t);
    }

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static implicit operator Color32(Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    /// <summary>
    /// Clamps before the cast, which would not saturate by itself: 1.2 gives 255, and 0.5 gives
    /// 127.5, rounded to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// Compares exactly, without tolerance, so a blended colour can differ from a written one by a
    /// rounding error.
    /// </summary>
    public bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override bool Equals(object? obj) => obj is Color other && Equals(other);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);
    public override string ToString() => $"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})";
}
