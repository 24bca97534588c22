/*
 * Turns a table of looks into registered templates, one per grass kind, which build a game object
 * when asked for. Grass does the shared work of view, renderer and growing in, then runs the
 * look's extra step, which adds components, child objects or sprites for that kind. Several extras
 * fill public fields or name children that the matching controller reads later, so the two sides
 * have to be changed together.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>
/// The view templates of the grasses under "Entities/Grasses/": the grass's picture on its cell, grown in when
/// it appears, and the parts of the kinds whose views do more.
/// </summary>
internal static class GrassTemplates
{
    public const string Folder = "Entities/Grasses/";
    public const int GrassOrder = 4;
    /// <summary>
    /// Only the z set here outlasts GrassController.Start, which overwrites x and y with the
    /// grass's cell and keeps the depth.
    /// </summary>
    private const float GrassDepth = 0.5f;

    /// <summary>
    /// The kind serves as both the template path's ending and the object's name. The view must
    /// derive from GrassController, since Grass casts to it and the compiler cannot check a Type
    /// value.
    /// </summary>
    private sealed record Look(string kind, Type view, string sprite, PulseType pulses = PulseType.Larger, Action<World, GameObject>? extra = null);

    private static readonly Look[] Looks =
    [
        new("Agave", typeof(GrassController), "agave"),
        new("Astoria", typeof(GrassController), "astoria", extra: AddBloom),
        new("Bacillomyte", typeof(GrassController), "bacillomyte"),
        new("Bladegrass", typeof(BladegrassController), "bladegrass", extra: AddSharpening),
        new("BlobSlime", typeof(GrassController), "slime", PulseType.Smaller),
        new("Brambles", typeof(GrassController), "brambles"),
        new("Coralmoss", typeof(GrassController), "coralmoss"),
        new("Dandypuff", typeof(GrassController), "dandypuff"),
        new("Deathbloom", typeof(DeathbloomController), "deathbloom-small", extra: AddBlooms),
        new("EveningBells", typeof(EveningBellsController), "evening-bells"),
        new("Fern", typeof(FernController), "fern"),
        new("GoldGrass", typeof(GrassController), "gold-grass", extra: (w, g) => AddVariants(w, g, "gold-grass", "gold-grass-2")),
        new("Guardleaf", typeof(GrassController), "guardleaf", PulseType.Smaller),
        new("HangingVines", typeof(HangingVinesController), "hanging-vines", extra: HangBelowWall),
        new("Mushroom", typeof(GrassController), "mushroom"),
        new("Necroroot", typeof(NecrorootController), "necroroot", extra: AddCorpseAndUnrest),
        new("Poisonmoss", typeof(GrassController), "poisonmoss", extra: Jitter),
        new("PricklyGrowth", typeof(GrassController), "prickly-growth"),
        new("PushPlayerGrass", typeof(GrassController), "push-grass"),
        new("Redcap", typeof(RedcapController), "redcap"),
        new("SoftGrass", typeof(GrassController), "soft-grass", extra: (w, g) => AddVariants(w, g, "soft-grass", "soft-grass-2")),
        new("Spores", typeof(GrassController), "spores", PulseType.Smaller, Jitter),
        new("Tunnelroot", typeof(TunnelrootController), "tunnelroot", extra: AddMouths),
        new("VibrantIvy", typeof(VibrantIvyController), "vibrant-ivy", extra: AddLeaves),
        new("VileGrowth", typeof(GrassController), "vile-growth"),
        new("Violets", typeof(VioletsController), "violets-bud-1", extra: AddFlower),
        new("Web", typeof(GrassController), "web", PulseType.Smaller),
    ];

    public static void Register(World world)
    {
        foreach (var look in Looks)
        {
            // The lambda captures its own look on each pass of the loop. Sprites are looked up
            // when a template is built, not here, so the atlas need not hold them at registration.
            world.resources.RegisterTemplate(Folder + look.kind, () => Grass(world, look));
        }
    }

    private static GameObject Grass(World world, Look look)
    {
        var grass = new GameObject(look.kind);
        grass.transform.localPosition = new Vector3(0, 0, GrassDepth);
        var view = (GrassController)grass.AddComponent(look.view);
        view.pulses = look.pulses;
        AddRenderer(grass, world.atlas[look.sprite]);
        grass.AddComponent<GrowAtStart>();
        // Runs after the renderer is added, because some extras read or clear its sprite, and
        // before children are counted below: Astoria's Bloom child makes showsAgain false, while
        // Poisonmoss's Jitter adds only a component and leaves it true.
        look.extra?.Invoke(world, grass);
        // A plain view with no parts of its own holds nothing that its start does not set anew.
        view.showsAgain = look.view == typeof(GrassController) && grass.transform.childCount == 0;
        return grass;
    }

    private static SpriteRenderer AddRenderer(GameObject gameObject, Sprite? sprite, int order = GrassOrder)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    private static GameObject Child(GameObject parent, string name, Vector3 at = default)
    {
        var child = new GameObject(name);
        // Without keeping the world position, the child follows the parent's frame and the offset
        // below is measured from the parent.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        child.transform.localPosition = at;
        return child;
    }

    private static void Jitter(World world, GameObject grass) =>
        grass.AddComponent<RandomizeStartPosition>().amount = new Vector3(0.1f, 0.1f, 0);

    private static void AddVariants(World world, GameObject grass, params string[] sprites)
    {
        grass.AddComponent<SpriteRandomizer>().sprites = sprites.Select(name => world.atlas[name]).ToArray();
        Jitter(world, grass);
    }

    /// <summary>Astoria's flower turns slowly and shifts hue with its neighbours.</summary>
    private static void AddBloom(World world, GameObject grass)
    {
        var bloom = Child(grass, "Bloom", new Vector3(0.1f, 0.15f, 0));
        bloom.transform.localScale = new Vector3(0.6f, 0.6f, 1);
        AddRenderer(bloom, world.atlas["astoria-bloom"], GrassOrder + 1);
        bloom.AddComponent<LeafMotionAndColor>();
    }

    private static void AddSharpening(World world, GameObject grass)
    {
        var animator = grass.AddComponent<Animator>();
        // The trigger name must match the one BladegrassController sets in HandleSharpened, or the
        // blades would stay dull.
        animator.controller = new AnimatorController()
            .AddState("Dull", new AnimationClip("Dull", [world.atlas["bladegrass"]]))
            .AddState("Sharp", new AnimationClip("Sharp", [world.atlas["bladegrass-sharp"]]))
            .AddTransition(new AnimatorTransition("Dull", "Sharp", trigger: "Sharpened"));
    }

    private static void AddBlooms(World world, GameObject grass)
    {
        // The root's own picture is cleared because the two children replace it.
        // DeathbloomController finds them by the names "Small" and "Large" and shows one at a
        // time.
        grass.GetComponent<SpriteRenderer>()!.sprite = null;
        AddRenderer(Child(grass, "Small"), world.atlas["deathbloom-small"]);
        AddRenderer(Child(grass, "Large"), world.atlas["deathbloom"]);
    }

    private static void HangBelowWall(World world, GameObject grass)
    {
        var renderer = grass.GetComponent<SpriteRenderer>()!;
        // The picture hangs 0.4 lower on a child because the root's x and y are reset to the
        // wall's cell at start. Its sprite must be copied before the root's is cleared, and its
        // order puts it in front of bodies.
        var picture = Child(grass, "Picture", new Vector3(0, -0.4f, 0));
        AddRenderer(picture, renderer.sprite, EntityTemplates.BodyOrder + 1);
        renderer.sprite = null;
    }

    private static void AddCorpseAndUnrest(World world, GameObject grass)
    {
        var view = grass.GetComponent<NecrorootController>()!;
        var corpse = Child(grass, "Corpse", new Vector3(0, -0.05f, 0));
        corpse.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        // Starts without a sprite, since NecrorootController fills it only while it is null, and
        // sorts at 3, behind the roots at 4.
        view.corpse = AddRenderer(corpse, null, GrassOrder - 1);
        view.corpse.color = new Color(0.45f, 0.4f, 0.5f, 0.9f);
        var unrest = Child(grass, "Unrest");
        view.ps = new ParticleSettings
        {
            color = new Color(0.6f, 0.45f, 0.75f, 0.8f),
            size = 0.08f,
            lifetime = 1.2f,
            minSpeed = 0.1f,
            maxSpeed = 0.4f,
            rateOverTime = 8,
            gravity = new Vector2(0, 0.4f),
            shapeRadius = 0.35f,
            sortingOrder = GrassOrder + 1,
        }.AddTo(unrest, world);
        // Stays off until NecrorootController finds a corpse held and switches it on.
        unrest.SetActive(false);
    }

    private static void AddMouths(World world, GameObject grass)
    {
        var view = grass.GetComponent<TunnelrootController>()!;
        view.closed = world.atlas["tunnelroot-closed"];
        view.middle = world.atlas["tunnelroot-middle"];
        view.open = world.atlas["tunnelroot"];
    }

    private static void AddLeaves(World world, GameObject grass)
    {
        var view = grass.GetComponent<VibrantIvyController>()!;
        view.up = Leaf(world, grass, "up");
        view.right = Leaf(world, grass, "right");
        view.down = Leaf(world, grass, "down");
        view.left = Leaf(world, grass, "left");
    }

    private static GameObject Leaf(World world, GameObject grass, string side)
    {
        var leaf = Child(grass, side);
        // The side doubles as the ending of the sprite name, so it must be one of up, right, down
        // or left.
        AddRenderer(leaf, world.atlas["ivy-leaf-" + side], GrassOrder + 1);
        var breathing = new AnimationClip("Breathing", [], loop: true)
        {
            length = 2.4f,
            animate = (o, t) => o.transform.localScale = Vector3.One * (1 + 0.06f * MathF.Sin(t * MathF.Tau)),
        };
        leaf.AddComponent<Animator>().controller = new AnimatorController().AddState("Breathing", breathing);
        return leaf;
    }

    private static void AddFlower(World world, GameObject grass)
    {
        var view = grass.GetComponent<VioletsController>()!;
        grass.GetComponent<SpriteRenderer>()!.sprite = null;
        // The picture sits on a child whose renderer is handed to the view, with the bud sprites
        // in order of growth and the open flower kept apart.
        view.sr = AddRenderer(Child(grass, "Flower"), world.atlas["violets-bud-1"]);
        view.flowerStages = [world.atlas["violets-bud-1"], world.atlas["violets-bud-2"], world.atlas["violets-bud-3"]];
        view.open = world.atlas["violets"];
    }
}
