/*
 * Checks how a world's resources hand out templates and how Instantiate copies templates and
 * objects already in a scene. Tests register a factory under a path, load the template and
 * instantiate it, or copy a live original directly. The View and Waker components hold references,
 * collections and a bound handler, so the assertions can tell whether a field was redirected to
 * the copy, duplicated, shared or left fresh. Each test works in its own TestWorld and disposes it
 * at the end.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.Tests.Resources;

public sealed class TemplateTests
{
    /// <summary>A view whose fields point into its own template, as the Parts' templates do.</summary>
    private sealed class View : Behaviour
    {
        public GameObject? sprite;
        public View[] others = [];
        public List<string> labels = new();
        /// <summary>
        /// Stays empty in a copy even when the source has entries, unlike labels, whose entries
        /// arrive in a new list.
        /// </summary>
        public Dictionary<string, int> runtime = new();
        public Action? onTap;
        public int taps;

        public void Tap() => taps++;
    }

    /// <summary>
    /// Builds the object outside any world, so it can serve as a template factory or be added to a
    /// scene as an original. The view refers to its own child and to its own Tap, the references a
    /// copy has to redirect.
    /// </summary>
    private static GameObject BuildHighlight()
    {
        var root = new GameObject("Highlight");
        root.transform.localPosition = new Vector3(0, 0, -1);
        var sprite = new GameObject("Sprite");
        sprite.transform.SetParent(root.transform);
        var view = root.AddComponent<View>();
        view.sprite = sprite;
        view.labels.Add("glow");
        view.onTap = view.Tap;
        return root;
    }

    [Fact]
    public void A_template_registered_by_path_is_instantiated_fresh_and_named_as_a_clone()
    {
        using var t = new TestWorld();
        t.world.resources.RegisterTemplate("Effects/Highlight", BuildHighlight);
        var parent = t.Spawn("Tile");
        parent.transform.position = new Vector3(3, 4, 0);
        var template = t.world.resources.LoadTemplate("Effects/Highlight")!;

        var first = t.world.Instantiate(template, parent.transform);
        // The given position replaces the template's own (0, 0, -1), so z ends at 0. Under the
        // parent that offset is kept instead: (3, 4, 0) plus (0, 0, -1) gives (3, 4, -1).
        var second = t.world.Instantiate(template, new Vector3(7, 7, 0));

        Assert.Equal("Highlight(Clone)", first.name);
        Assert.Same(first.transform, parent.transform.Find("Highlight(Clone)"));
        Assert.Equal(new Vector3(3, 4, -1), first.transform.position);
        Assert.Equal(new Vector3(7, 7, 0), second.transform.position);
        Assert.NotSame(first.GetComponent<View>()!.sprite, second.GetComponent<View>()!.sprite);
        Assert.True(first.isLive);
    }

    [Fact]
    public void A_factory_that_names_each_object_anew_has_each_copy_named_after_its_own()
    {
        using var t = new TestWorld();
        var builds = 0;
        // Calls 0 and 1 return Mark, later ones Other. Four copies give two of each only if every
        // Instantiate uses up exactly one build; one build thrown away on loading would give Mark,
        // Other, Other, Other.
        t.world.resources.RegisterTemplate("Effects/Counted", () => new GameObject(builds++ < 2 ? "Mark" : "Other"));
        var template = t.world.resources.LoadTemplate("Effects/Counted")!;

        var names = Enumerable.Range(0, 4).Select(_ => t.world.Instantiate(template).name).ToList();

        Assert.Equal(["Mark(Clone)", "Mark(Clone)", "Other(Clone)", "Other(Clone)"], names);
    }

    [Fact]
    public void A_missing_template_yields_null()
    {
        using var t = new TestWorld();

        Assert.Null(t.world.resources.LoadTemplate("Effects/Nothing"));
    }

    [Fact]
    public void A_templates_prototype_can_be_read_without_bringing_it_to_life()
    {
        using var t = new TestWorld();
        t.world.resources.RegisterTemplate("Effects/Highlight", BuildHighlight);
        var template = t.world.resources.LoadTemplate("Effects/Highlight")!;

        var prototype = template.prototype;

        // A second read must return the same object, not another run of the factory.
        Assert.Same(prototype, template.prototype);
        Assert.False(prototype.isLive);
        Assert.NotNull(prototype.GetComponent<View>()!.sprite);
    }

    [Fact]
    public void Copying_an_object_points_its_references_and_bound_handlers_at_the_copy()
    {
        using var t = new TestWorld();
        var original = t.world.activeScene.Add(BuildHighlight());
        var view = original.GetComponent<View>()!;
        // Puts a reference to the view inside an array, to show that elements are redirected as
        // well as plain fields.
        view.others = [view];
        view.runtime["seen"] = 1;
        original.transform.GetChild(0).gameObject.SetActive(false);

        var copy = t.world.Instantiate(original);
        var copied = copy.GetComponent<View>()!;
        // Goes through the copy's delegate. Were it still bound to the original, view.taps would
        // become 1 and copied.taps stay 0.
        copied.onTap!();

        Assert.Equal("Highlight(Clone)", copy.name);
        Assert.Same(copy.transform.GetChild(0).gameObject, copied.sprite);
        Assert.False(copied.sprite!.activeSelf);
        Assert.Same(copied, copied.others[0]);
        Assert.NotSame(view.labels, copied.labels);
        Assert.Equal(["glow"], copied.labels);
        Assert.Empty(copied.runtime);
        Assert.Equal(1, copied.taps);
        Assert.Equal(0, view.taps);
    }

    /// <summary>
    /// Counts in boxes rather than plain ints: a copy keeps the reference to the same box, so
    /// original and copy add to one total.
    /// </summary>
    private sealed class Waker : Behaviour
    {
        public System.Runtime.CompilerServices.StrongBox<int> awakes = new();
        public System.Runtime.CompilerServices.StrongBox<int> starts = new();
        protected override void Awake() => awakes.Value++;
        protected override void Start() => starts.Value++;
    }

    [Fact]
    public void A_copy_wakes_and_starts_on_its_own_and_keeps_references_to_things_outside_it()
    {
        using var t = new TestWorld();
        var outside = t.Spawn("Canvas");
        Waker waker = null!;
        var original = t.Spawn("Marker", o => waker = o.AddComponent<Waker>());
        original.AddComponent<View>().sprite = outside;
        // Lets the original wake and start first, so both counts stand at 1 and only the copy's
        // own Awake and Start can bring them to 2.
        t.Step();

        var copy = t.world.Instantiate(original);
        t.Step();

        Assert.Same(outside, copy.GetComponent<View>()!.sprite);
        Assert.Same(waker.awakes, copy.GetComponent<Waker>()!.awakes);
        Assert.Equal(2, waker.awakes.Value);
        Assert.Equal(2, waker.starts.Value);
    }
}
