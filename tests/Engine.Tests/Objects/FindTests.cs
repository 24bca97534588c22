/*
 * Checks what lookups by name, path, tag and component type return on a small tree built in a
 * fresh TestWorld. The world's searches pass over inactive objects, while a transform's search
 * among its children does not. No test steps a frame, so an object must be findable as soon as it
 * joins the scene.
 */
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Objects;

public sealed class FindTests
{
    [Fact]
    public void Find_by_name_and_by_path_sees_only_active_objects()
    {
        using var t = new TestWorld();
        var canvas = t.Spawn("Canvas");
        var frame = new GameObject("Frame");
        frame.transform.SetParent(canvas.transform);
        var title = new GameObject("Title");
        title.transform.SetParent(frame.transform);
        var hidden = new GameObject("Hidden");
        // Goes inactive before it is parented, so it is inactive in the scene from the start.
        hidden.SetActive(false);
        hidden.transform.SetParent(canvas.transform);

        Assert.Same(title, t.world.Find("Title"));
        Assert.Same(title, t.world.Find("Canvas/Frame/Title"));
        Assert.Same(title.transform, canvas.transform.Find("Frame/Title"));
        Assert.Null(t.world.Find("Hidden"));
        // A path begins at a root object: Frame sits under Canvas, so it cannot be the first part.
        Assert.Null(t.world.Find("Frame/Title"));
        Assert.Same(hidden.transform, canvas.transform.Find("Hidden"));
    }

    [Fact]
    public void Find_by_tag_finds_active_tagged_objects_in_every_loaded_scene()
    {
        using var t = new TestWorld();
        var first = t.Spawn("popup 1", o => o.tag = "Popup");
        t.Spawn("popup 2", o =>
        {
            o.tag = "Popup";
            o.SetActive(false);
        });

        Assert.Same(first, t.world.FindWithTag("Popup"));
        // Both popups carry the tag, but the second is inactive, which leaves one.
        Assert.Single(t.world.FindObjectsWithTag("Popup"));
        Assert.Null(t.world.FindWithTag("Player"));
    }

    [Fact]
    public void Components_are_found_by_interface_on_the_object_its_children_and_its_parents()
    {
        using var t = new TestWorld();
        var root = t.Spawn("root", o => o.AddComponent<Tapped>());
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var leaf = child.AddComponent<Tapped>();

        Assert.NotNull(root.GetComponent<ITapped>());
        // The search starts at the child itself, so its own component wins over the root's.
        Assert.Same(leaf, child.GetComponentInParent<ITapped>());
        // The root counts among its own children here: one component on it and one on the child
        // make 2.
        Assert.Equal(2, root.GetComponentsInChildren<ITapped>().Count);
        Assert.Same(root.GetComponent<Tapped>(), t.world.FindObjectOfType<Tapped>());
    }

    private interface ITapped;

    private sealed class Tapped : Behaviour, ITapped;
}
