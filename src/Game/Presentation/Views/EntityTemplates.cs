/*
 * Builds in code the objects that views are copied from, and registers a factory for each under
 * the path by which it is loaded. Register is the entry: it goes through the Tiles table, where
 * each row becomes one template by way of Tile, then adds the player and hands over to
 * ViewTemplates. FloorController later asks for tile templates by a path made from the entity's
 * class name, so the names in the table and the model's class names must agree.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Views.Bodies;
using Cavebloom.Game.Presentation.Views.Items;
using Cavebloom.Game.Presentation.Views.Tiles;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>The view templates of floors, tiles and the player, registered by resource path.</summary>
internal static class EntityTemplates
{
    /// <summary>
    /// Higher orders are drawn over lower ones: a tile's parts over its ground picture, a figure
    /// over both, worn equipment over the figure.
    /// </summary>
    public const int TileOrder = 0;
    public const int TilePartOrder = 1;
    public const int BodyOrder = 10;
    public const int EquipmentOrder = 11;
    /// <summary>
    /// FloorController copies this depth from the prototype into the position of each tile view it
    /// makes, so a change here moves the tiles on the floor too.
    /// </summary>
    private const float TileDepth = 1f;

    /// <summary>
    /// The kind is both the object's name and the end of its resource path. It has to equal the
    /// name of the model's tile class, or FloorController finds no template and the tile stays
    /// without a view.
    /// </summary>
    private sealed record TileLook(string kind, Type controller, string sprite, (string child, string sprite)[] parts);

    private static readonly (string child, string sprite)[] WallFaces =
        [("fade-below", "wall-face-below"), ("fade-left", "wall-edge-left"), ("fade-right", "wall-edge-right"), ("fade-up", "wall-edge-up")];

    private static readonly TileLook[] Tiles =
    [
        new("Ground", typeof(TileController), "ground", []),
        new("FancyGround", typeof(TileController), "fancy-ground", []),
        new("HardGround", typeof(TileController), "hard-ground", []),
        new("TreeOfLife", typeof(TileController), "tree-of-life", []),
        new("Soil", typeof(SoilController), "soil", []),
        new("Upstairs", typeof(UpstairsController), "upstairs", []),
        new("Downstairs", typeof(DownstairsController), "downstairs", []),
        new("Signpost", typeof(SignpostController), "signpost", []),
        new("Water", typeof(WaterController), "water", []),
        new("Wall", typeof(WallController), "wall", WallFaces),
        new("FungalWall", typeof(FungalWallController), "fungal-wall", WallFaces),
        new("Hole", typeof(TileController), "hole", []),
        new("Chasm", typeof(ChasmController), "chasm",
            [("fade", "chasm-fade"), ("borderTop", "chasm-border-top"), ("borderLeft", "chasm-border-left"),
             ("borderBottom", "chasm-border-bottom"), ("borderRight", "chasm-border-right")]),
    ];

    public static void Register(World world)
    {
        world.resources.RegisterTemplate(GameModelController.FloorTemplate, Floor);
        foreach (var look in Tiles)
        {
            world.resources.RegisterTemplate("Entities/Tiles/" + look.kind, () => Tile(world, look));
        }
        // FloorController does not make the player's view from an entity path as it does for
        // others; it looks for an existing object with this name.
        world.resources.RegisterTemplate(PlayerController.ObjectName, () => Player(world));
        ViewTemplates.Register(world);
    }

    /// <summary>The floor's object catches pointer presses over the whole floor.</summary>
    private static GameObject Floor()
    {
        var floor = new GameObject(GameModelController.FloorTemplate);
        floor.AddComponent<BoxCollider2D>();
        floor.AddComponent<InteractionController>();
        return floor;
    }

    private static GameObject Tile(World world, TileLook look)
    {
        var tile = new GameObject(look.kind);
        tile.transform.localPosition = new Vector3(0, 0, TileDepth);
        // The tile's own renderer comes first and the parts follow in table order: a Wall gets
        // five renderers, a Chasm six.
        var renderers = new List<SpriteRenderer> { AddRenderer(tile, world.atlas[look.sprite], TileOrder) };
        foreach (var (child, sprite) in look.parts)
        {
            var part = new GameObject(child);
            // Keeping the local position at zero puts the part exactly on its tile. Keeping the
            // world position instead would leave it one unit away in depth.
            part.transform.SetParent(tile.transform, worldPositionStays: false);
            renderers.Add(AddRenderer(part, world.atlas[sprite], TilePartOrder));
        }
        CellMask.AddTo(tile, world.atlas[look.sprite]);
        // The type comes from the table, so the compiler can't check it: a row whose controller
        // does not derive from TileController fails here with an InvalidCastException.
        var view = (TileController)tile.AddComponent(look.controller);
        view.renderers = renderers.ToArray();
        DeepTileLooks.AddTo(world, tile, look.kind);
        if (look.kind == "Water")
        {
            AddRipple(world, tile);
        }
        return tile;
    }

    private static void AddRipple(World world, GameObject water)
    {
        // The first frame is the plain water picture the tile already shows, so the ripple starts
        // without a jump. Three frames at 1.5 a second take two seconds to run through.
        var frames = new[] { "water", "water-ripple-1", "water-ripple-2" }.Select(name => world.atlas[name]).ToList();
        var animator = water.AddComponent<Animator>();
        animator.controller = new AnimatorController().AddState("Idle", new AnimationClip("Idle", frames, frameRate: 1.5f));
    }

    private static SpriteRenderer AddRenderer(GameObject gameObject, Sprite sprite, int order)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
        return renderer;
    }

    /// <summary>The player's figure: its picture with the worn equipment drawn over it, its sound source, its status holder.</summary>
    private static GameObject Player(World world)
    {
        var player = new GameObject(PlayerController.ObjectName);
        player.AddComponent<AudioSource>().outputAudioMixerGroup = GameMixer.SoundEffects(world);
        var view = player.AddComponent<PlayerController>();
        view.deadSprite = world.atlas["player-dead"];
        var sprite = new GameObject("Sprite");
        sprite.transform.SetParent(player.transform, worldPositionStays: false);
        AddRenderer(sprite, world.atlas["player"], BodyOrder);
        var equipment = new GameObject("Equipment");
        // Equipment hangs under the picture and not under the player, so whatever moves, turns or
        // scales the picture carries the worn items along.
        equipment.transform.SetParent(sprite.transform, worldPositionStays: false);
        foreach (var (slot, at) in EquipmentPlaces)
        {
            var place = new GameObject(slot.ToString());
            place.transform.SetParent(equipment.transform, worldPositionStays: false);
            // The weapon's place (0.3, -0.1) becomes (0.3, -0.1, 0), to the right of the figure's
            // centre and a little below it.
            place.transform.localPosition = new Vector3(at, 0);
            // The slot tells the otherwise equal places apart: each controller gets the one it
            // stands for, and the object is named after it.
            place.AddComponent<EquipmentOnPlayerController>().slot = slot;
        }
        // The holder is a child of the player beside the picture, so the picture's own movements
        // do not reach it.
        new GameObject("Statuses").transform.SetParent(player.transform, worldPositionStays: false);
        return player;
    }

    /// <summary>Where each worn item sits on the figure, in cells from its centre.</summary>
    private static readonly (Core.Model.Items.EquipmentSlot slot, Vector2 at)[] EquipmentPlaces =
    [
        (Core.Model.Items.EquipmentSlot.Headwear, new Vector2(0f, 0.3f)),
        (Core.Model.Items.EquipmentSlot.Weapon, new Vector2(0.3f, -0.1f)),
        (Core.Model.Items.EquipmentSlot.Armor, new Vector2(0f, -0.1f)),
        (Core.Model.Items.EquipmentSlot.Offhand, new Vector2(-0.3f, -0.1f)),
        (Core.Model.Items.EquipmentSlot.Footwear, new Vector2(0f, -0.4f)),
    ];
}
