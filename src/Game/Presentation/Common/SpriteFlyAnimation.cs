/*
 * Flies a picture across the interface canvas for one second. Create instantiates the template and
 * fills in the fields, which Start then reads to place the picture and launch the coroutine. Place
 * sets position and alpha on each step, and the object is destroyed at the end.
 */
using System.Numerics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>A picture that flies from a point of the world to an object of the heads-up display, fading out.</summary>
internal sealed class SpriteFlyAnimation : Behaviour
{
    private const float FlightSeconds = 1f;

    public Sprite? sprite;
    public Vector3 startWorldPos;
    public GameObject? hudTarget;
    public Image? image;

    public static GameObject? Create(Sprite sprite, Vector3 worldPosition, GameObject? hudTarget)
    {
        // The world comes from the target, so without a target nothing is made.
        if (hudTarget?.world is not { } world)
        {
            return null;
        }
        var canvas = world.Find("Canvas");
        var made = TemplateCache.UI.Instantiate(world, "Sprite Fly", canvas?.transform);
        var flight = made?.GetComponent<SpriteFlyAnimation>();
        if (flight == null)
        {
            return made;
        }
        flight.sprite = sprite;
        flight.startWorldPos = worldPosition;
        flight.hudTarget = hudTarget;
        return made;
    }

    protected override void Start()
    {
        image ??= GetComponent<Image>();
        var camera = world.mainCamera;
        var view = camera?.WorldToViewportPoint(startWorldPos) ?? Vector3.Zero;
        transform.localScale = Vector3.One;
        // Scales the viewport fraction to screen pixels: 0.5 across an 800-pixel screen gives 400.
        transform.position = new Vector3(view.X * world.backend.screenWidth, view.Y * world.backend.screenHeight, 0);
        if (image != null)
        {
            image.sprite = sprite;
        }
        var from = transform.position;
        // Linear leaves t unbent, since Place applies its own curves for movement and fading.
        StartCoroutine(Transitions.Animate(world, FlightSeconds, t => Place(from, t), () => world.Destroy(gameObject), Easing.Linear));
    }

    /// <summary>Eases out toward the target, which may move, while fading out smoothly.</summary>
    private void Place(Vector3 from, float t)
    {
        // Half the way is covered by t = 0.1, and about 99.9% at t = 1.
        var fraction = Math.Clamp(1f - MathF.Pow(2f, -10f * t), 0f, 1f);
        // Read anew each step to follow a moving target; once it is destroyed, the starting point
        // takes its place.
        var to = hudTarget is { destroyed: false } target ? target.transform.position : from;
        transform.position = from + (to - from) * fraction;
        if (image != null)
        {
            image.color = image.color.WithAlpha(1f - (3 * t * t - 2 * t * t * t));
        }
    }
}
