using System.Numerics;

namespace Cavebloom.Engine.Mathematics;

/// <summary>
/// A placement matrix kept as the entries a transform can change: a scale, a turn about the view axis and a move
/// in the plane, and a scale and move in depth. The others are always 0 or 1, and every object keeps one of these,
/// so half the matrix need not be stored.
/// </summary>
internal readonly record struct PlaneMatrix
{
    private readonly float _m11, _m12, _m21, _m22, _m33, _m41, _m42, _m43;

    public static readonly PlaneMatrix Identity = new(Matrix4x4.Identity);

    public PlaneMatrix(in Matrix4x4 placement)
    {
        _m11 = placement.M11;
        _m12 = placement.M12;
        _m21 = placement.M21;
        _m22 = placement.M22;
        _m33 = placement.M33;
        _m41 = placement.M41;
        _m42 = placement.M42;
        _m43 = placement.M43;
    }

    /// <summary>Where the origin is placed: the matrix applied to the zero point.</summary>
    public Vector3 translation => new(_m41, _m42, _m43);

    /// <summary>The place in depth: larger is further back.</summary>
    public float depth => _m43;

    public Matrix4x4 ToMatrix() => new(
        _m11, _m12, 0f, 0f,
        _m21, _m22, 0f, 0f,
        0f, 0f, _m33, 0f,
        _m41, _m42, _m43, 1f);
}
