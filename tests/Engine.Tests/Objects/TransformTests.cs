using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Engine.Tests.Objects;

public sealed class TransformTests
{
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

        child.transform.SetParent(parent.transform);
        Near(new Vector3(1, 0, 0), child.transform.localPosition);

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

        Assert.Throws<InvalidOperationException>(() => parent.transform.SetParent(child.transform));
    }
}
