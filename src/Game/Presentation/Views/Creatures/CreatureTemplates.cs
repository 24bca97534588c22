/*
 * Holds a table with one row per kind of body and turns each row into a template factory. Register
 * hands the factories to the world's resources; when one runs, Creature builds the object: view,
 * picture, animator and shadow, then the parts only actors have, then the row's extra parts, and
 * last the view's own. Child names such as "Sprite" and "Glow" are the link to the views, which
 * look their parts up by name.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>
/// The view templates of the creatures and the other bodies, one per class name under "Entities/Actors/": the
/// body's picture with its animator and shadow, and for a creature a place for its status markers and its death
/// cry; the fruiting body's spores and the golem's glow too. Then each kind's view fills in its own pictures and parts.
/// </summary>
internal static class CreatureTemplates
{
    /// <summary>
    /// Joined with a row's kind to make the template's key, as in "Entities/Actors/Bat".
    /// </summary>
    public const string Folder = "Entities/Actors/";
    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.3f);
    private static readonly Vector3 ShadowOffset = new(0.06f, -0.08f, 0.01f);

    /// <summary>
    /// The kind serves both as the end of the template key and as the object's name, and the sprite
    /// is a key into the atlas. The view has to derive from BodyController, because Creature casts
    /// to it.
    /// </summary>
    private sealed record Look(string kind, Type view, string sprite, Action<World, GameObject>? extra = null, bool breathes = true, Color? tint = null);

    /// <summary>
    /// A kind needs a row here to get a template from this class. Rows may share a view or a
    /// sprite, as Rubble and Destructible share both. The sprite is only the starting picture: the
    /// crab's row names the right-facing one, and its view picks the side in Start.
    /// </summary>
    private static readonly Look[] Looks =
    [
        new("Bat", typeof(BatController), "bat", breathes: false),
        new("Blob", typeof(ActorController), "blob"),
        new("Blobmother", typeof(BossController), "blobmother"),
        new("Boombug", typeof(ActorController), "boombug"),
        new("BoombugCorpse", typeof(BoombugCorpseController), "boombug-corpse", breathes: false),
        new("Dandyslug", typeof(ActorController), "dandyslug"),
        new("Ezra", typeof(EzraController), "ezra"),
        new("FruitingBody", typeof(FruitingBodyController), "fruitingbody", AddSporeCloud),
        new("Jackal", typeof(ActorController), "jackal"),
        new("Leecher", typeof(LeecherController), "leecher"),
        new("Snail", typeof(SnailController), "snail"),
        new("Spider", typeof(ActorController), "spider"),
        new("SporeBloat", typeof(SporeBloatController), "spore-bloat"),
        new("ThickMushroom", typeof(ActorController), "thick-mushroom"),
        new("Zombie", typeof(ZombieController), "zombie", tint: new Color(0.7f, 0.95f, 0.65f)),
        new("Butterfly", typeof(ActorController), "butterfly"),
        new("Coral", typeof(BodyController), "coral-body", breathes: false),
        new("Crab", typeof(CrabController), "crab-right"),
        new("FakeWall", typeof(BodyController), "fake-wall", breathes: false),
        new("FungalBreeder", typeof(ActorController), "fungal-breeder"),
        new("FungalColony", typeof(BossController), "fungal-colony"),
        new("FungalSentinel", typeof(FungalSentinelController), "fungal-sentinel"),
        new("Golem", typeof(TeleportStoneController), "golem", AddGlow),
        new("Grasper", typeof(ActorController), "grasper"),
        new("Hopper", typeof(HopperController), "hopper"),
        new("HydraHead", typeof(ActorController), "hydra-head"),
        new("HydraHeart", typeof(ActorController), "hydra-heart"),
        new("IronJelly", typeof(ActorController), "iron-jelly"),
        new("OldDude", typeof(OldDudeController), "old-dude"),
        new("Parasite", typeof(ActorController), "parasite"),
        new("ParasiteEgg", typeof(BodyController), "parasite-egg", breathes: false),
        new("Scorpion", typeof(ActorController), "scorpion"),
        new("Tendril", typeof(TendrilController), "tendril-straight", breathes: false),
        new("Thistlebog", typeof(ActorController), "thistlebog"),
        new("Wildekin", typeof(ActorController), "wildekin"),
        new("Rubble", typeof(BodyController), "rubble", breathes: false),
        new("Stump", typeof(BodyController), "stump", breathes: false),
        new("Destructible", typeof(BodyController), "rubble", breathes: false),
    ];

    public static void Register(World world)
    {
        foreach (var look in Looks)
        {
            // Registers a factory and not a finished object, so the atlas and the clip store are
            // read when the factory runs. The loop variable is new on each pass, so each factory
            // keeps its own row.
            world.resources.RegisterTemplate(Folder + look.kind, () => Creature(world, look));
        }
    }

    private static GameObject Creature(World world, Look look)
    {
        var creature = new GameObject(look.kind);
        var view = (BodyController)creature.AddComponent(look.view);
        // BodyController.Start finds the picture by this name; under another name its sprite field
        // would stay null.
        var picture = Child(creature, "Sprite");
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas[look.sprite];
        renderer.sortingOrder = EntityTemplates.BodyOrder;
        // White stands for no tint; of the rows above, only the zombie's sets one.
        renderer.color = look.tint ?? Color.white;
        var animator = picture.AddComponent<Animator>();
        // With breathes false, the idle and sleeping motions have no animate step and leave the
        // scale alone. The bat needs this, as its view writes the same scale to turn the picture
        // over. Struggling and vibrating still scale the picture.
        animator.controller = CreatureLooks.Breathing(look.breathes);
        animator.logWarnings = false;
        AddShadow(creature, renderer);
        // Plain BodyController kinds, such as Coral and Stump, get neither status markers nor a
        // death cry.
        if (view is ActorController)
        {
            Child(creature, "Statuses");
            // The clip is read once, here, so without a clip store at this moment the source is
            // left with no clip.
            creature.AddComponent<AudioSource>().clip = AudioClipStore.main?.death;
        }
        // Has to come before FillOwnParts, which may look for the parts added here: the golem's
        // view finds its "Glow" child there and would get null in the other order.
        look.extra?.Invoke(world, creature);
        view.FillOwnParts(world.atlas);
        return creature;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // The child keeps its local values under the new parent, so a new one sits at the parent's
        // origin.
        child.transform.SetParent(parent.transform, worldPositionStays: false);
        return child;
    }

    /// <summary>A dark copy of the picture just below it, which follows the picture's bumps.</summary>
    private static void AddShadow(GameObject creature, SpriteRenderer picture)
    {
        // The shadow is a child of the creature and a sibling of the picture, so it does not
        // inherit the picture's scale or movement; the two components added below take the picture
        // as their source and target instead.
        var shadow = Child(creature, "Shadow");
        shadow.transform.localPosition = ShadowOffset;
        var renderer = shadow.AddComponent<SpriteRenderer>();
        renderer.color = ShadowColor;
        // One step under the body's order, so the shadow is drawn behind the bodies.
        renderer.sortingOrder = EntityTemplates.BodyOrder - 1;
        shadow.AddComponent<ShadowController>().source = picture;
        shadow.AddComponent<MatchPosition>().target = picture.transform;
    }

    private static void AddSporeCloud(World world, GameObject creature)
    {
        var cloud = Child(creature, FruitingBodyController.SporesPart);
        // A single burst of 28 spores that neither loops nor plays on awake, so the cloud stays
        // quiet until it is started.
        new ParticleSettings
        {
            color = new Color(0.85f, 0.75f, 0.45f, 0.8f),
            size = 0.12f,
            lifetime = 0.8f,
            minSpeed = 0.6f,
            maxSpeed = 1.6f,
            burst = 28,
            duration = 0.1f,
            loop = false,
            playOnAwake = false,
            sortingOrder = EffectTemplates.EffectOrder,
        }.AddTo(cloud, world);
    }

    /// <summary>The golem's runes shed motes of light in the caves; the glow rests on the home floor.</summary>
    private static void AddGlow(World world, GameObject creature)
    {
        // The view finds the glow by this shared constant and switches the whole child on or off
        // in OnEnable: off at depth 0, on at other depths.
        var glow = Child(creature, TeleportStoneController.GlowPart);
        // At 5 motes a second, each living 1.6 seconds, about 8 are in the air at once. They are
        // drawn one step above the body, so it does not hide them.
        new ParticleSettings
        {
            color = new Color(0.35f, 0.82f, 0.75f, 0.8f),
            size = 0.07f,
            lifetime = 1.6f,
            minSpeed = 0.05f,
            maxSpeed = 0.25f,
            rateOverTime = 5,
            gravity = new Vector2(0, 0.2f),
            shapeRadius = 0.45f,
            sortingOrder = EntityTemplates.BodyOrder + 1,
        }.AddTo(glow, world);
    }
}
