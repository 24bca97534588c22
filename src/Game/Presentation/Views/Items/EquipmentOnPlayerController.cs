/*
 * Supplies the slot logic of ItemSlotController for the player figure, with the item read from the
 * player's equipment. The base Update calls UpdateInUse for a new item and UpdateUnused when it
 * goes, and these two subscribe to and unsubscribe from the item's OnDestroyed event as a pair.
 * When that event fires, Break copies the current picture and lets the copies fade one after
 * another.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Resources;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Views.Items;

/// <summary>Draws the item worn in one equipment slot on the player figure, and breaks it visibly when it is destroyed.</summary>
internal sealed class EquipmentOnPlayerController : ItemSlotController
{
    private const int BreakCopies = 3;
    private const float BreakInterval = 0.3f;

    public EquipmentSlot slot;
    private Template? itemTemplate;

    /// <summary>
    /// Null while there is no game or player, which the base class treats as an empty slot.
    /// </summary>
    public override Item? item => GameModel.main?.player?.equipment[slot];

    protected override void Start()
    {
        itemTemplate = TemplateCache.UI.GetTemplateFor(world, "Equipment On Player");
        // A child found here has no activeItem yet, so the first Update clears it before the slot
        // shows anything of its own.
        itemChild = transform.Find("ItemOnPlayer")?.gameObject;
    }

    public override GameObject? UpdateInUse(Item shown)
    {
        // Subscribing comes before the early return, so an item without a picture is subscribed
        // too; UpdateUnused still reaches it through activeItem.
        shown.OnDestroyed += HandleItemDestroyed;
        if (!ObjectInfo.InfoFor(shown).showOnPlayer || itemTemplate == null)
        {
            return null;
        }
        var picture = world.Instantiate(itemTemplate, transform);
        picture.transform.localPosition = Vector3.Zero;
        picture.transform.localAngle = 0;
        if (picture.GetComponentInChildren<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = ObjectInfo.GetSpriteFor(world, shown) ?? world.atlas.placeholder;
        }
        return picture;
    }

    public override void UpdateUnused()
    {
        // This has to come before the base call, which sets activeItem to null.
        if (activeItem != null)
        {
            activeItem.OnDestroyed -= HandleItemDestroyed;
        }
        base.UpdateUnused();
    }

    private void HandleItemDestroyed()
    {
        if (!destroyed && isActiveAndEnabled)
        {
            StartCoroutine(Break());
        }
    }

    private IEnumerator Break()
    {
        if (itemChild == null)
        {
            yield break;
        }
        // The hidden duplicate serves as the source for later copies, because the slot's Update
        // may destroy itemChild during the waits.
        var original = world.Instantiate(itemChild, transform);
        original.SetActive(false);
        for (var i = 0; i < BreakCopies; i++)
        {
            // The first copy appears at once, so the three start at 0, 0.3 and 0.6 seconds.
            if (i > 0)
            {
                yield return new WaitForSeconds(BreakInterval);
            }
            var copy = world.Instantiate(original, transform);
            copy.SetActive(true);
            var fade = copy.AddComponent<FadeThenDestroy>();
            fade.fadeTime = 0.5f;
            fade.shrink = -3f;
        }
        world.Destroy(original);
    }
}
