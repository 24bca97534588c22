/*
 * Checks how transforms combine placements along the parent chain and keep their lists of children
 * right. The objects are built detached, without a world or frames, so results must be correct as
 * soon as a property is set or a parent changes. Most placements are compared through Near, but
 * the matrix test asks for exact equality. The tests with a Canvas cover the case where adding a
 * component replaces the object's transform with a RectTransform.
 */
using System.Numerics;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.Objects;

public sealed class TransformTests
{
    /// <summary>
    /// Allows a distance of up to 0.0001, because turning by an angle in floats seldom gives whole
    /// numbers.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_position_composes_the_parents_place_turn_and_scale()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(10, 0, 1);
        parent.transform.localAngle = 90;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = new Vector3(1, 0, 0);

        // Scale comes first, then turn, then place: (1, 0, 0) doubles to (2, 0, 0), turns by 90
        // degrees to (0, 2, 0) and moves by (10, 0, 1) to (10, 2, 1).
        Near(new Vector3(10, 2, 1), child.transform.position);
        Near(new Vector3(1, 0, 0), parent.transform.InverseTransformPoint(child.transform.position));
        Assert.Equal(90, child.transform.angle, 3);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_asked_not_to()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(5, 5, 0);
        var child = new GameObject("child");
        child.transform.localPosition = new Vector3(6, 5, 0);

        // The world place stays at (6, 5, 0), so the local one becomes the difference from the
        // parent at (5, 5, 0), which is (1, 0, 0).
        child.transform.SetParent(parent.transform);
        Near(new Vector3(1, 0, 0), child.transform.localPosition);

        // Here the local numbers stay, so the child jumps from (6, 5, 0) to (1, 0, 0) in the
        // world.
        child.transform.SetParent(null, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), child.transform.position);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        child.transform.localPosition = new Vector3(1, 1, 0);
        // Read once before the parent moves, so that a world position remembered from this read
        // and not renewed would fail the check below.
        _ = child.transform.position;

        parent.transform.position = new Vector3(3, 0, 0);

        Near(new Vector3(4, 1, 0), child.transform.position);
    }

    [Fact]
    public void Each_transform_keeps_its_own_children_as_others_gain_and_lose_theirs()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        var child = new GameObject("child");

        child.transform.SetParent(first.transform);
        Assert.Equal(1, first.transform.childCount);
        Assert.Equal(0, second.transform.childCount);
        Assert.Equal(0, child.transform.childCount);

        child.transform.SetParent(second.transform);
        Assert.Equal(0, first.transform.childCount);
        Assert.Same(child.transform, second.transform.GetChild(0));

        // A layout rectangle taking over from a transform takes its children, and the childless stay childless.
        second.AddComponent<Canvas>();
        first.AddComponent<Canvas>();
        // The transform is read again through the object, because adding the Canvas has put
        // another one in its place; the child's parent must point to the new one.
        Assert.Same(second.transform, child.transform.parent);
        Assert.Same(child.transform, second.transform.GetChild(0));
        Assert.Equal(0, first.transform.childCount);

        child.transform.SetParent(null);
        Assert.All(new[] { first, second, child }, o => Assert.Equal(0, o.transform.childCount));
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_child()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);

        // Accepting this would close the parent chain into a loop, and a walk up to the root would
        // not end.
        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(child.transform));
    }

    [Fact]
    public void The_world_matrix_is_the_product_of_the_local_placements_up_the_chain()
    {
        // System.Numerics multiplies row vectors from the left, so the product reads in the order
        // applied: scale, turn, then move. Angles are in degrees and converted to radians here.
        static Matrix4x4 Local(Vector3 position, float angle, Vector3 scale) =>
            Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(angle * MathF.PI / 180f) * Matrix4x4.CreateTranslation(position);
        var root = new GameObject("root");
        root.transform.localPosition = new Vector3(3.5f, -2, 4);
        root.transform.localAngle = 30;
        root.transform.localScale = new Vector3(-1.5f, 2, 0.5f);
        var middle = new GameObject("middle");
        middle.transform.SetParent(root.transform, worldPositionStays: false);
        middle.transform.localPosition = new Vector3(-1, 0.25f, -2);
        middle.transform.localAngle = -135;
        middle.transform.localScale = new Vector3(0.75f, -0.5f, 3);
        var leaf = new GameObject("leaf");
        leaf.transform.SetParent(middle.transform, worldPositionStays: false);
        leaf.transform.localPosition = new Vector3(0.1f, 7, 1);
        // The leaf's scale is left alone, which is why the expected product uses Vector3.One for
        // it.
        leaf.transform.localAngle = 200;

        // Each transform takes its parent's world matrix as it is: the product is grouped from the root down.
        var expected = Local(new Vector3(0.1f, 7, 1), 200, Vector3.One)
            * (Local(new Vector3(-1, 0.25f, -2), -135, new Vector3(0.75f, -0.5f, 3))
                * Local(new Vector3(3.5f, -2, 4), 30, new Vector3(-1.5f, 2, 0.5f)));

        // Compared exactly, without Near: float products depend on how they are grouped, so
        // multiplying up from the leaf could differ in the last digits.
        Assert.Equal(expected, leaf.transform.localToWorldMatrix);
    }

    [Fact]
    public void The_transform_stays_first_among_the_components_and_a_first_interface_component_gets_a_rectangle()
    {
        var label = new GameObject("label");
        var canvas = label.AddComponent<Canvas>();
        var view = new GameObject("view");
        var picture = view.AddComponent<SpriteRenderer>();
        var animator = view.AddComponent<Animator>();

        Assert.IsType<RectTransform>(label.transform);
        // The Canvas must give the rectangle that took over, not the transform the object was
        // created with.
        Assert.Same(label.transform, canvas.transform);
        // The order matters in this comparison: transform first, then the components as they were
        // added.
        Assert.Equal<Component>([view.transform, picture, animator], view.GetComponents<Component>());
        Assert.Same(view.transform, view.GetComponent<Transform>());
    }
}
