/*
 * Registers one factory per template path for task markers, status markers and the hit-point
 * label. Marker builds a root with its controller and adds a child per picture through Picture;
 * Telegraph goes through Marker, while Dandy and Poisoned call Picture directly to hand its result
 * to their controller. Child names such as "Reticle", "Connector Straight" and the parasite's
 * "Sprite" are looked up by the controllers, so they must change on both sides together.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>
/// The marker templates of tasks ("Tasks/") and statuses ("Statuses/"), named by the class they mark, and the
/// hit-point label of the third eye. A status with no template of its own gets the plain picture marker.
/// </summary>
internal static class MarkerTemplates
{
    public const int MarkerOrder = 15;
    public const float IconScale = 0.4f;

    public static void Register(World world)
    {
        var r = world.resources;
        // Each tuple gives the child's name, its atlas sprite, its offset from the marker and its
        // scale.
        r.RegisterTemplate("Tasks/SleepTask", () => Marker<SleepTaskController>("SleepTask", world, ("Z", "marker-sleep", new Vector3(0.32f, 0.42f, 0), 0.55f)));
        r.RegisterTemplate("Tasks/TelegraphedTask", () => Marker<WarningTaskController>("TelegraphedTask", world, ("Warning", "marker-warning", new Vector3(0, 0.6f, 0), 0.5f)));
        r.RegisterTemplate("Tasks/ExplodeTask", () => Marker<WarningTaskController>("ExplodeTask", world, ("Warning", "marker-warning", new Vector3(0, 0.6f, 0), 0.5f)));
        r.RegisterTemplate("Tasks/AttackGroundTask", () => Telegraph<AttackGroundTaskController>("AttackGroundTask", world));
        r.RegisterTemplate("Tasks/AttackOrMoveDirectionTask", () => Telegraph<AttackOrMoveDirectionTaskController>("AttackOrMoveDirectionTask", world));

        // The null leaves the Icon renderer without a sprite, so one has to be set on the built
        // marker before it can show anything.
        r.RegisterTemplate("Statuses/Status", () => Marker<StatusPictureController>("Status", world, ("Icon", null, Vector3.Zero, IconScale)));
        r.RegisterTemplate("Statuses/InShellStatus", () => new GameObject("InShellStatus").WithComponent<KeptStatusController>());
        r.RegisterTemplate("Statuses/ThirdEyeStatus", () => new GameObject("ThirdEyeStatus").WithComponent<ThirdEyeStatusController>());
        // Web, slime and heart keep the one picture set here, so KeptStatusController can pass the
        // object on to a later status with nothing to reset.
        r.RegisterTemplate("Statuses/WebbedStatus", () => Marker<KeptStatusController>("WebbedStatus", world, ("Web", "web", new Vector3(0, 0, 0), 1f)));
        r.RegisterTemplate("Statuses/SlimedStatus", () => Marker<KeptStatusController>("SlimedStatus", world, ("Slime", "slime", new Vector3(0, -0.3f, 0), 0.7f)));
        r.RegisterTemplate("Statuses/CharmedStatus", () => Marker<KeptStatusController>("CharmedStatus", world, ("Heart", "marker-charmed", new Vector3(0, 0.62f, 0), IconScale)));
        r.RegisterTemplate("Statuses/DandyStatus", () => Dandy(world));
        r.RegisterTemplate("Statuses/ParasiteStatus", () => Marker<ParasiteStatusController>("ParasiteStatus", world, ("Sprite", "parasite", Vector3.Zero, 0.45f)));
        r.RegisterTemplate("Statuses/PoisonedStatus", () => Poisoned(world));
        // The path and the label's root name both use the controller's constant, so a change of
        // name reaches them together.
        r.RegisterTemplate("UI/" + ThirdEyeStatusController.LabelTemplate, HitPointLabel);
    }

    /// <summary>
    /// Returns the object and not the new component, so a marker without pictures fits in a single
    /// lambda expression.
    /// </summary>
    private static GameObject WithComponent<T>(this GameObject gameObject) where T : Behaviour, new()
    {
        gameObject.AddComponent<T>();
        return gameObject;
    }

    private static GameObject Marker<T>(string name, World world, params ReadOnlySpan<(string child, string? sprite, Vector3 at, float scale)> parts) where T : Behaviour, new()
    {
        var marker = new GameObject(name);
        // The controller is added before the child pictures exist, so T cannot look for them while
        // it is being constructed.
        marker.AddComponent<T>();
        foreach (var (child, sprite, at, scale) in parts)
        {
            // A null name skips the atlas lookup and passes on a null sprite.
            Picture(marker, child, sprite == null ? null : world.atlas[sprite], at, scale);
        }
        return marker;
    }

    private static SpriteRenderer Picture(GameObject parent, string name, Sprite? sprite, Vector3 at, float scale)
    {
        var part = new GameObject(name);
        // Offset and scale are set in the parent's space, so the part follows the marker wherever
        // that is placed. The renderer is returned for callers that need to keep it or its object.
        part.transform.SetParent(parent.transform, worldPositionStays: false);
        part.transform.localPosition = at;
        part.transform.localScale = new Vector3(scale, scale, 1);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = MarkerOrder;
        return renderer;
    }

    /// <summary>A blow announced on a cell: connectors pointing from the actor toward it, a reticle on it.</summary>
    private static GameObject Telegraph<T>(string name, World world) where T : AttackGroundTaskController, new() =>
        Marker<T>(name, world,
            ("Connector Straight", "marker-connector-straight", Vector3.Zero, 1f),
            ("Connector Diagonal", "marker-connector-diagonal", Vector3.Zero, 1f),
            ("Reticle", "marker-reticle", Vector3.Zero, 0.9f));

    private static GameObject Dandy(World world)
    {
        var marker = new GameObject("DandyStatus");
        var view = marker.AddComponent<DandyStatusController>();
        // This flower is a child of the marker and so counts as the first stack. At 3 stacks
        // DandyStatusController finds one child and adds two copies, at 0.12 to the left and 0.12
        // to the right of it.
        view.baseSprite = Picture(marker, "Flower", world.atlas["dandy-flower"], new Vector3(0, 0.55f, 0), 0.6f).gameObject;
        return marker;
    }

    private static GameObject Poisoned(World world)
    {
        var marker = new GameObject("PoisonedStatus");
        var view = marker.AddComponent<PoisonedStatusController>();
        view.spriteRenderer = Picture(marker, "Drips", world.atlas["poison-1"], new Vector3(0, -0.3f, 0), 0.6f);
        // The order matters, because the controller picks index stacks - 1 and clamps it: 1 stack
        // shows poison-1, 5 stacks show poison-3. The first entry is also the one restored when
        // the marker is put aside.
        view.sprites = [world.atlas["poison-1"], world.atlas["poison-2"], world.atlas["poison-3"]];
        return marker;
    }

    /// <summary>A small number that stays over a creature until taken away.</summary>
    private static GameObject HitPointLabel()
    {
        var root = new GameObject(ThirdEyeStatusController.LabelTemplate);
        // The canvas has to be added before the size is set, since the cast to RectTransform
        // relies on the root having that kind of transform by then.
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.sortingLayerName = EffectTemplates.WorldTextLayer;
        ((RectTransform)root.transform).sizeDelta = new Vector2(2f, 0.5f);
        var label = new GameObject("Text");
        // The label has no canvas of its own, so it asks for its RectTransform explicitly before
        // stretching it over the root.
        var rect = label.EnsureRectTransform();
        rect.Stretch();
        label.transform.SetParent(root.transform, worldPositionStays: false);
        // Set after parenting, so the 0.62 is measured from the canvas and lifts the number above
        // the creature's centre.
        rect.localPosition = new Vector3(0, 0.62f, 0);
        var text = label.AddComponent<Text>();
        // Sizes on this world-space canvas are in world units, where a cell is 1 wide, so the text
        // is about a third of a cell high.
        text.fontSize = 0.3f;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = new Color(1f, 0.85f, 0.85f);
        text.outline = EffectTemplates.DarkOutline;
        return root;
    }
}
