/*
 * Registers a template that builds a heart from two objects: a root that carries the place and
 * depth, and a child that carries the picture and its looping bob. The split matters because the
 * animation overwrites its object's whole local position.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Views.Items;

namespace Cavebloom.Game.Presentation.Views.Grasses;

/// <summary>The heart a boss leaves behind, bobbing on its cell until the player steps on it.</summary>
internal static class HeartTriggerTemplate
{
    public const string Path = "Entities/HeartTrigger";

    public static void Register(World world) => world.resources.RegisterTemplate(Path, () => Build(world));

    private static GameObject Build(World world)
    {
        var heart = new GameObject("HeartTrigger");
        heart.transform.localPosition = new Vector3(0, 0, 0.4f);
        var picture = new GameObject("Sprite");
        picture.transform.SetParent(heart.transform, worldPositionStays: false);
        picture.transform.localScale = new Vector3(0.8f, 0.8f, 1);
        var renderer = picture.AddComponent<SpriteRenderer>();
        renderer.sprite = world.atlas[HudArt.HeartReward];
        renderer.sortingOrder = ItemOnGroundTemplate.ItemOrder;
        // The height follows a sine of 0.06 either way, 0.06 up at t = 0.25 and back to 0 at t =
        // 1, so the loop has no jump.
        var bob = new AnimationClip("Bob", [], loop: true)
        {
            length = 1.2f,
            animate = (o, t) => o.transform.localPosition = new Vector3(0, 0.06f * MathF.Sin(t * MathF.Tau), 0),
        };
        picture.AddComponent<Animator>().controller = new AnimatorController().AddState("Bob", bob);
        return heart;
    }
}
