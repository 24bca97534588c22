/*
 * Places an item's view on its cell with the item's sprite and, when the item has a start
 * position, flies it in from there by coroutine. Two handlers take input: choosing the item gives
 * the player a move task to its cell, and a tap opens a popup with the same sprite. The
 * itemOnGround field must be set before Start runs, since Start and both handlers read it without
 * a null check.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;

namespace Cavebloom.Game.Presentation.Views.Items;

/// <summary>
/// An item lying on a cell: its picture, flown in from where a drop or throw began. Choosing the cell walks
/// onto it (which picks it up); a tap shows what it is.
/// </summary>
internal class ItemOnGroundController : Behaviour, IEntityController, IPlayerInteractHandler, ITapHandler
{
    private const float FlightSpeed = 2f;
    private const float BounceHeight = 3f;

    public ItemOnGround itemOnGround = null!;
    public SpriteRenderer? spriteRenderer;

    protected override void Start()
    {
        // Only x and y come from the model; z stays as the transform has it, so the depth given by
        // the template is kept.
        var end = new Vector3(itemOnGround.pos.x, itemOnGround.pos.y, transform.position.Z);
        transform.position = end;
        spriteRenderer = transform.Find("Sprite")?.gameObject.GetComponent<SpriteRenderer>();
        if (spriteRenderer != null)
        {
            spriteRenderer.sprite = ObjectInfo.GetSpriteFor(world, itemOnGround.item);
        }
        if (itemOnGround.start is { } start)
        {
            StartCoroutine(Fly(new Vector3(start.x, start.y, end.Z), end));
        }
    }

    private IEnumerator Fly(Vector3 from, Vector3 to)
    {
        transform.position = from;
        yield return new WaitForSeconds(VisualRandom.Range(0, 0.01f));
        // The clock starts after the short random delay, so the delay staggers items dropped
        // together without cutting into their flight.
        var startTime = world.time.time;
        yield return WaitForEndOfFrame.Instance;
        while (true)
        {
            // At speed 2 the flight lasts half a second; the first frame past 1 snaps to the
            // target, so the landing is exact at any frame rate.
            var t = FlightSpeed * (world.time.time - startTime);
            if (t > 1)
            {
                transform.position = to;
                yield break;
            }
            var k = Math.Clamp(Easing.CubicOut(0, 1, t), 0f, 1f);
            // The height works out as 3 * t * BounceOut(1 - t), which is zero at both ends of the
            // flight; at t = 0.5 it is 3 * 0.5 * 0.766, about 1.15.
            var bounce = 1 - BounceOut(1 - t);
            transform.position = from + (to - from) * k + new Vector3(0, 0, BounceHeight * t * (1 - bounce));
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>The standard bounce ease-out from 0 to 1.</summary>
    private static float BounceOut(float t)
    {
        // Since n equals d squared, the first arc reaches exactly 1 at t = 1 / d. Each later arc
        // is shifted and raised so that it also starts and ends at 1, which keeps the curve
        // unbroken; changing one constant alone would make it jump.
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1 / d)
        {
            return n * t * t;
        }
        if (t < 2 / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    public virtual void HandleInteracted(PointerEventData? pointerData)
    {
        if (!itemOnGround.isVisible)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        player.SetTasks(new MoveToTargetTask(player, itemOnGround.pos));
    }

    public virtual void Tapped()
    {
        // The picture is a temporary of this method, made for the popup call and destroyed after
        // it returns.
        var picture = TemplateCache.UI.Instantiate(world, "Entity Image", null);
        if (picture?.GetComponentInChildren<Image>() is { } image)
        {
            image.sprite = spriteRenderer?.sprite;
            image.enabled = image.sprite != null;
        }
        ItemController.ShowItemPopup(world, itemOnGround.item, picture);
        world.Destroy(picture);
    }
}
