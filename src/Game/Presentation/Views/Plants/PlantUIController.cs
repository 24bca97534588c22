/*
 * Runs the open harvest popup of one plant. Start fills the slots from the stage's harvest
 * options, copies the plant's picture and arranges the card for a growing plant; Update then keeps
 * the name and growth text current. Harvesting and closing both go through `plantController`,
 * which holds the popup and destroys it, so that field must be set before Start. While enabled the
 * popup is registered with the world's focus, and TakeKey moves the selection through
 * `harvestButtons`, which holds the usable buttons in slot order.
 */
using System.Numerics;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Engine.UI.Layout;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Plants;

/// <summary>
/// The harvest popup of a plant: its name and picture, how far it has grown, and one slot per harvest option
/// with its items and a button to take it. Arrows move between the buttons, Return takes one, Escape or a tap
/// on the backdrop closes it.
/// </summary>
internal sealed class PlantUIController : Behaviour, IPointerClickHandler, IKeyHandler
{
    public const string Backdrop = "Overlay";
    public const float ThreeOptionsHeight = 80f;

    public Text? uiName;
    public Text? uiInfo;
    public GameObject? harvests;
    public Image? image;
    public PlantController plantController = null!;
    public GameObject? tutorialExtras;

    private readonly List<Button> harvestButtons = new();

    private Plant plant => plantController.plant;

    private bool onTutorialFloor => plant.floor is TutorialFloor;

    /// <summary>
    /// PlantCardLayout reads this too, to decide whether the growth text gets a row of its own
    /// under the picture.
    /// </summary>
    public bool isGrowing => plant.percentGrown < 1;

    protected override void Start()
    {
        ((RectTransform)transform).Stretch();
        AudioClipStore.main?.popupOpen.Play(0.2f);
        SetUpHarvests(plant.stage.harvestOptions);
        ShowPicture();
        if (onTutorialFloor && plant.stage.NextStage == null)
        {
            tutorialExtras?.SetActive(true);
        }
        // A growing plant's text goes under its picture instead of beside it, so the sideways
        // offsets from the template are cleared; PlantCardLayout sets the rows.
        if (isGrowing && image != null && uiInfo != null)
        {
            var picture = (RectTransform)image.transform;
            picture.anchoredPosition = new Vector2(0, picture.anchoredPosition.Y);
            ((RectTransform)uiInfo.transform).anchoredPosition = Vector2.Zero;
        }
        // Writes the texts at once, as PlantCardLayout measures the growth text to find the card's
        // height.
        Update();
    }

    private void SetUpHarvests(List<Core.Model.Items.Inventory> options)
    {
        if (harvests == null || options.Count == 0)
        {
            return;
        }
        harvests.SetActive(true);
        // Copied to a list, so that destroying slots cannot disturb the walk over the children.
        // With two options, slots 0 and 1 are filled and 2 and 3 destroyed.
        var slots = harvests.transform.children.ToList();
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < options.Count)
            {
                SetUpSlot(slots[i], options[i], i);
            }
            else
            {
                world.Destroy(slots[i].gameObject);
            }
        }
        if (options.Count == 3 && harvests.GetComponent<GridLayoutGroup>() is { } grid)
        {
            grid.cellSize = grid.cellSize with { Y = ThreeOptionsHeight };
        }
        if (harvestButtons.Count > 0)
        {
            // Selects the first usable harvest, so the keys have a place to start from.
            world.events.SetSelectedGameObject(harvestButtons[0].gameObject);
        }
    }

    /// <summary>On the tutorial floor only the first harvest can be taken.</summary>
    private void SetUpSlot(Transform slot, Core.Model.Items.Inventory option, int index)
    {
        if (slot.Find("Inventory")?.gameObject.GetComponent<InventoryController>() is { } items)
        {
            items.inventory = option;
        }
        if (slot.Find("HarvestButton")?.gameObject.GetComponent<Button>() is not { } button)
        {
            return;
        }
        if (onTutorialFloor && index > 0)
        {
            // Left without a listener and out of `harvestButtons`, so the arrows pass it by.
            button.interactable = false;
            return;
        }
        // `index` is this call's own parameter, so the listener keeps its slot's number after the
        // caller's loop has moved on.
        button.onClick.AddListener(() => plantController.Harvest(index));
        harvestButtons.Add(button);
    }

    private void ShowPicture()
    {
        if (image != null && plantController.activePlantStageObject?.GetComponentInChildren<SpriteRenderer>(includeInactive: true) is { } shown)
        {
            image.sprite = shown.sprite;
            image.color = shown.color;
        }
    }

    protected override void Update()
    {
        if (uiName != null)
        {
            uiName.text = plant.displayName;
        }
        if (uiInfo != null)
        {
            var grown = plant.percentGrown;
            // The format multiplies by 100 and keeps one decimal: 0.456 gives 45.6%. A plant at
            // 0.9996 reads 100.0% and is still growing.
            uiInfo.text = grown != 1 ? grown.ToString("0.0%") + " grown. Come back later." : "Choose one Harvest! Tap items to learn about them.";
        }
    }

    protected override void OnEnable() => world.focus.Push(this);

    protected override void OnDisable() => world.focus.Remove(this);

    /// <summary>Only the engine's move keys walk the harvests; confirm is left to the focused button.</summary>
    public bool TakeKey(Key key)
    {
        if (MoveKeys.IsCancel(key))
        {
            plantController.popupOpen = false;
            return true;
        }
        if (!MoveKeys.Moves.TryGetValue(key, out var move))
        {
            return false;
        }
        if (harvestButtons.Count > 0 && move != Vector2Int.zero)
        {
            // An upward move has positive y and steps back through the list; sideways moves use x.
            // From the last of three buttons, 2 + 1 is clamped to 2, so there is no wrapping
            // round. If none of the buttons is selected, FindIndex gives -1 and the first is
            // chosen.
            var at = harvestButtons.FindIndex(b => b.gameObject == world.events.selected);
            var step = move.y != 0 ? -move.y : move.x;
            var next = at < 0 ? 0 : Math.Clamp(at + step, 0, harvestButtons.Count - 1);
            world.events.SetSelectedGameObject(harvestButtons[next].gameObject);
        }
        // A move key counts as taken even when there is no button to go to.
        return true;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // A click with nothing under it closes the popup just as one on the backdrop does; a click
        // on the card leaves it open.
        if (eventData.pointerCurrentRaycast.gameObject is not { } under || under.name == Backdrop)
        {
            plantController.popupOpen = false;
        }
    }

    /// <summary>
    /// Played on destruction, so the sound is the same for a harvest, Escape, a backdrop tap or the
    /// plant's view going away.
    /// </summary>
    protected override void OnDestroy() => AudioClipStore.main?.popupClose.Play(0.2f);
}
