/*
 * Registers a view template for each plant kind in `Kinds`. The template's builder, Plant, makes
 * an object with a PlantController and three children, the seedling, the grown picture and the
 * sparkles, and stores them in the controller's fields, which it uses to switch them by stage. The
 * kinds share the seedling and differ in name and grown picture.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>The view templates of the plants under "Entities/Plants/": a seedling with its sparkles, and the grown plant.</summary>
internal static class PlantTemplates
{
    public const string Folder = "Entities/Plants/";

    /// <summary>
    /// `kind` ends the template's path and names the object; `sprite` must be a name the atlas
    /// knows, as listed in PlantArt.
    /// </summary>
    private static readonly (string kind, string sprite)[] Kinds =
    [
        ("BerryBush", "berry-bush"),
        ("Broodpuff", "broodpuff"),
        ("ChangErsWillow", "changers-willow"),
        ("Frizzlefen", "frizzlefen"),
        ("Kingshroom", "kingshroom"),
        ("StoutShrub", "stout-shrub"),
        ("Thornleaf", "thornleaf"),
        ("Weirdwood", "weirdwood"),
        ("Wildwood", "wildwood"),
    ];

    public static void Register(World world)
    {
        foreach (var (kind, sprite) in Kinds)
        {
            // The atlas is read inside the lambda, so the grown sprite is looked up when a plant
            // is built, not while registering.
            world.resources.RegisterTemplate(Folder + kind, () => Plant(world, kind, world.atlas[sprite]));
        }
    }

    private static GameObject Plant(World world, string kind, Sprite grown)
    {
        var plant = new GameObject(kind);
        var view = plant.AddComponent<PlantController>();
        // The name matters: PlantController compares it with the plant's stage name to tell
        // whether the picture is still right.
        view.seed = Stage(plant, PlantController.SeedStage, world.atlas["seedling"]);
        view.mature = Stage(plant, "Mature", grown);
        view.particles = Sparkles(world, plant);
        return plant;
    }

    private static GameObject Stage(GameObject plant, string name, Sprite sprite)
    {
        var stage = new GameObject(name);
        stage.transform.SetParent(plant.transform, worldPositionStays: false);
        var renderer = stage.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = EntityTemplates.BodyOrder;
        return stage;
    }

    private static GameObject Sparkles(World world, GameObject plant)
    {
        var sparkles = new GameObject("Particles");
        sparkles.transform.SetParent(plant.transform, worldPositionStays: false);
        // At 3 a second, living 1.4 seconds, about four sparkles are alive at a time. They are
        // sorted one above the plant's pictures, so they show in front.
        new ParticleSettings
        {
            color = new Color(0.75f, 1f, 0.6f, 0.8f),
            size = 0.06f,
            lifetime = 1.4f,
            minSpeed = 0.05f,
            maxSpeed = 0.2f,
            rateOverTime = 3,
            gravity = new Vector2(0, 0.25f),
            shapeRadius = 0.3f,
            sortingOrder = EntityTemplates.BodyOrder + 1,
        }.AddTo(sparkles, world);
        return sparkles;
    }
}
