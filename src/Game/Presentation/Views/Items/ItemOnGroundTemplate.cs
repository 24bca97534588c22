/*
 * Registers a factory that builds the object for a ground item: a root with
 * ItemOnGroundController, a picture child and a shadow child. The picture child must keep the name
 * "Sprite", because the controller's Start finds its renderer by that name. The shadow gets no
 * sprite here; its ShadowController is given the picture's renderer as source instead.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Items;

/// <summary>The template of an item lying on the ground: its picture, a little smaller than a cell, over a soft shadow.</summary>
internal static class ItemOnGroundTemplate
{
    public const string Path = "Entities/ItemOnGround";
    public const int ItemOrder = 6;
    private const float ItemDepth = 0.4f;

    public static void Register(World world) => world.resources.RegisterTemplate(Path, () => Build(world));

    private static GameObject Build(World world)
    {
        var item = new GameObject("ItemOnGround");
        // The controller later replaces x and y but keeps the z it finds.
        item.transform.localPosition = new Vector3(0, 0, ItemDepth);
        item.AddComponent<ItemOnGroundController>();
        var picture = new GameObject("Sprite");
        picture.transform.SetParent(item.transform, worldPositionStays: false);
        picture.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = ItemOrder;
        var shadow = new GameObject("Shadow");
        shadow.transform.SetParent(item.transform, worldPositionStays: false);
        shadow.transform.localPosition = new Vector3(0.05f, -0.07f, 0.01f);
        shadow.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        var dark = shadow.AddComponent<SpriteRenderer>();
        dark.color = new Color(0, 0, 0, 0.3f);
        // One order below the picture, 5 against 6, so the shadow is drawn behind it.
        dark.sortingOrder = ItemOrder - 1;
        shadow.AddComponent<ShadowController>().source = renderer;
        return item;
    }
}
