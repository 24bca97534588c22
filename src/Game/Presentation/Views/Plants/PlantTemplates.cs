using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>The view templates of the plants under "Entities/Plants/": a seedling with its sparkles, and the grown plant.</summary>
internal static class PlantTemplates
{
    public const string Folder = "Entities/Plants/";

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
            world.resources.RegisterTemplate(Folder + kind, () => Plant(world, kind, world.atlas[sprite]));
        }
    }

    private static GameObject Plant(World world, string kind, Sprite grown)
    {
        var plant = new GameObject(kind);
        var view = plant.AddComponent<PlantController>();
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
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.sprite = world.atlas["spark"];
        ps.startColor = new Color(0.75f, 1f, 0.6f, 0.8f);
        ps.startSize = 0.06f;
        ps.startLifetime = 1.4f;
        ps.minSpeed = 0.05f;
        ps.maxSpeed = 0.2f;
        ps.rateOverTime = 3;
        ps.gravity = new Vector2(0, 0.25f);
        ps.shapeRadius = 0.3f;
        ps.sortingOrder = EntityTemplates.BodyOrder + 1;
        return sparkles;
    }
}
