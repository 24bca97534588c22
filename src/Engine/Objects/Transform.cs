/*
 * Holds an object's local placement and its links to parent and children, and derives world
 * placement from them on demand. The setters store local values and mark the cached matrix dirty
 * down the tree; reading worldPlacement rebuilds it from the parent's, refreshing dirty ancestors
 * on the way. SetParent changes both sides of a link, _parent here and _children there, then
 * reports to Lifecycle. The internal methods at the end edit links or placement without that
 * report.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Engine.Objects;

/// <summary>
/// Place, turn and size of an object relative to its parent, and its place among the children.
/// The world is seen from above: x right, y up, z away from the camera (larger z is drawn further back).
/// Turning is about the view axis only, in degrees counter-clockwise.
/// </summary>
public class Transform : Component
{
    private Vector3 _localPosition;
    private float _localAngle;
    private Vector3 _localScale = Vector3.One;
    private Transform? _parent;
    private InlineList<Transform> _children;
    private PlaneMatrix _worldMatrix = PlaneMatrix.Identity;
    /// <summary>
    /// Starts true so the first read builds the matrix instead of returning the identity above.
    /// </summary>
    private bool _dirty = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value);
    }

    public ChildList children => new(_children);
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent != null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public float localAngle
    {
        get => _localAngle;
        set
        {
            _localAngle = value;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public virtual Vector3 position
    {
        get => worldPlacement.translation;
        // Goes through the virtual localPosition, so an override of that setter also sees moves
        // made in world space.
        set => localPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>World turn in degrees: the sum of the turns up the parent chain.</summary>
    public float angle
    {
        get => _localAngle + (_parent?.angle ?? 0f);
        // Under a parent turned 90 degrees, setting 30 stores a local angle of -60.
        set => localAngle = value - (_parent?.angle ?? 0f);
    }

    /// <summary>World scale, exact while no parent both turns and scales unevenly.</summary>
    public Vector3 lossyScale => _parent == null ? _localScale : _localScale * _parent.lossyScale;

    public Matrix4x4 localToWorldMatrix => worldPlacement.ToMatrix();

    internal PlaneMatrix worldPlacement
    {
        get
        {
            if (_dirty)
            {
                // Vectors multiply from the left, so scale applies first, then turn, then move:
                // with scale 2, angle 90 and position (5, 0), the local point (1, 0) becomes (2,
                // 0), then (0, 2), then (5, 2).
                var local = Matrix4x4.CreateScale(_localScale)
                    * Matrix4x4.CreateRotationZ(_localAngle * MathF.PI / 180f)
                    * Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix rebuilds it first if it is dirty, so a transform
                // made clean here has clean ancestors; MarkDirty relies on this to stop early.
                _worldMatrix = new PlaneMatrix(_parent == null ? local : local * _parent.localToWorldMatrix);
                _dirty = false;
            }
            return _worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, worldToLocalMatrix);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        // Setting the same parent again keeps the sibling place and sends no report.
        if (newParent == _parent)
        {
            return;
        }
        // Walks up from the new parent, so passing this transform itself is refused too. A cycle
        // would make the walks up the chain, such as root, run forever.
        for (var t = newParent; t != null; t = t._parent)
        {
            if (t == this)
            {
                throw new InvalidOperationException($"{name} cannot become a child of its own descendant {newParent!.name}.");
            }
        }
        // Read before the links change, because all three are worked out through the old parent.
        var worldPosition = position;
        var worldAngle = angle;
        var worldScale = lossyScale;
        var oldParent = _parent;
        oldParent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            // Without this the local values stay as they are and the object moves to the same
            // offset under its new parent.
            KeepWorldPlacement(worldPosition, worldAngle, worldScale);
        }
        // KeepWorldPlacement writes the fields directly, so the cache is marked here, before
        // Lifecycle hears of the change.
        MarkDirty();
        Lifecycle.Reparented(gameObject, oldParent);
    }

    private void KeepWorldPlacement(Vector3 worldPosition, float worldAngle, Vector3 worldScale)
    {
        var parentScale = _parent?.lossyScale ?? Vector3.One;
        // A world scale of 6 under a parent scale of 2 is stored as 3.
        _localScale = new Vector3(
            SafeDivide(worldScale.X, parentScale.X),
            SafeDivide(worldScale.Y, parentScale.Y),
            SafeDivide(worldScale.Z, parentScale.Z));
        _localAngle = worldAngle - (_parent?.angle ?? 0f);
        _localPosition = _parent == null ? worldPosition : _parent.InverseTransformPoint(worldPosition);
    }

    /// <summary>
    /// A parent flattened to 0 on an axis has no scale to divide out, so the value is kept rather
    /// than becoming infinite or NaN.
    /// </summary>
    private static float SafeDivide(float value, float by) => by == 0f ? value : value / by;

    /// <summary>A direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        // Views look children up every frame, so the path is read in place rather than split.
        foreach (var part in path.AsSpan().Split('/'))
        {
            // Each step searches only the direct children of the last match: "a/b" finds child a,
            // then b under it. Among children of one name the first in sibling order wins.
            t = t.ChildNamed(path.AsSpan(part));
            if (t == null)
            {
                return null;
            }
        }
        return t;
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in _children.AsSpan())
        {
            if (name.SequenceEqual(child.name))
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>
    /// A transform without a parent is counted among its scene's roots, or gives 0 when it has no
    /// scene.
    /// </summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            return;
        }
        // Removing first makes the index count among the other siblings: of three children,
        // int.MaxValue clamps to 2 and lands last.
        _parent._children.Remove(this);
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        // Starts at this transform, so it counts as a child of itself.
        for (var t = this; t != null; t = t._parent)
        {
            if (t == other)
            {
                return true;
            }
        }
        return false;
    }

    protected void MarkDirty()
    {
        // Stops here on the understanding that descendants of a dirty transform are dirty already,
        // which saves walking the subtree on repeated changes.
        if (_dirty)
        {
            return;
        }
        _dirty = true;
        foreach (var child in _children.AsSpan())
        {
            child.MarkDirty();
        }
    }

    /// <summary>Used when a layout rectangle replaces a plain transform on the same object.</summary>
    internal void TakeOverFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localAngle = old._localAngle;
        _localScale = old._localScale;
        _parent = old._parent;
        if (_parent != null)
        {
            // Replaced in its slot, so the sibling order stays the same.
            _parent._children.Replace(_parent._children.IndexOf(old), this);
        }
        foreach (var child in old._children.AsSpan())
        {
            child._parent = this;
            _children.Add(child);
        }
        // The children now name this transform as parent, so the old one must stop listing them.
        old._children = default;
        _dirty = true;
    }

    /// <summary>Copies placement only; the copy's children are rebuilt by the copier.</summary>
    internal void CopyPlacementFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localAngle = source._localAngle;
        _localScale = source._localScale;
        _dirty = true;
    }

    internal void AddChildForCopy(Transform child)
    {
        // Links both sides but leaves the child's local values alone, so it is placed relative to
        // this parent.
        child._parent = this;
        _children.Add(child);
        child._dirty = true;
    }

    /// <summary>
    /// Undoes only the parent's side of the link; the child's _parent stays set until
    /// ClearParentOnDestroy is called on it.
    /// </summary>
    internal void RemoveChildOnDestroy(Transform child) => _children.Remove(child);

    internal void ClearParentOnDestroy() => _parent = null;
}
