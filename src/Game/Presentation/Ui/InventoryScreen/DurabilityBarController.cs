/*
 * Keeps a small bar and label in step with the item in one equipment slot. Equipment events decide
 * whether the object is active at all, while Update, which runs only when it is active, polls the
 * number and redraws. Both paths read the slot afresh and share lastDurability, which tells a
 * change in wear from a change of item.
 */
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>The wear of the item in one worn place (or its stack count), shown only while that item wears or stacks.</summary>
internal sealed class DurabilityBarController : Behaviour
{
    private const float DurableWidth = 80f;
    private const float StackWidth = 40f;
    private const float PulseScale = 1.1f;

    public EquipmentSlot slot;
    public Image? bar;
    public Text? text;
    public Color colorGood = new(0.45f, 0.8f, 0.35f);
    public Color colorUsed = new(0.85f, 0.3f, 0.2f);
    public RectTransform? rectTransform;
    /// <summary>
    /// The number last drawn, which is a stack count when the item is not durable.
    /// </summary>
    public int lastDurability;

    private Equipment? equipment;

    protected override void Start()
    {
        rectTransform ??= (RectTransform)transform;
        equipment = GameModel.main?.player?.equipment;
        if (equipment == null)
        {
            return;
        }
        // These are plain event subscriptions, so they still reach this object after Decide has
        // deactivated it, and a newly worn item can bring the bar back.
        equipment.OnItemAdded += HandleItemAdded;
        equipment.OnItemRemoved += HandleItemRemoved;
        Settings.OnChanged += MatchFillDirection;
        MatchFillDirection();
        Decide();
    }

    protected override void OnDestroy()
    {
        if (equipment != null)
        {
            equipment.OnItemAdded -= HandleItemAdded;
            equipment.OnItemRemoved -= HandleItemRemoved;
        }
        // Removing a handler that was never added does nothing, so this holds even when Start
        // returned early.
        Settings.OnChanged -= MatchFillDirection;
    }

    /// <summary>
    /// Looked up on each read and not cached, so it follows the slot; null when there is no
    /// equipment.
    /// </summary>
    private Item? worn => equipment?[slot];

    private void HandleItemAdded(Item item, Entity? source) => Decide();

    private void HandleItemRemoved(Item item) => Decide();

    /// <summary>Shown only for a durable or stackable item; when shown it is drawn at once.</summary>
    private void Decide()
    {
        // A null item matches neither interface, so an empty slot hides the bar and worn is not
        // null below.
        var shown = worn is IDurable or IStackable;
        gameObject.SetActive(shown);
        if (shown)
        {
            // Recorded before the next Update, so putting on an item does not pulse as if it had
            // just worn down.
            lastDurability = Value(worn!);
            Draw(worn!);
        }
    }

    /// <summary>
    /// Durability wins for an item that is both, the same order as in Draw.
    /// </summary>
    private static int Value(Item item) => item is IDurable durable ? durable.durability : ((IStackable)item).stacks;

    private void MatchFillDirection()
    {
        if (bar != null)
        {
            bar.fillOrigin = Settings.main.rightHanded ? FillOrigin.Left : FillOrigin.Right;
        }
    }

    protected override void Update()
    {
        if (worn is not ({ } item and (IDurable or IStackable)))
        {
            return;
        }
        var value = Value(item);
        if (value != lastDurability)
        {
            gameObject.AddComponent<PulseAnimation>().Scale(PulseScale);
            lastDurability = value;
        }
        Draw(item);
    }

    private void Draw(Item item)
    {
        if (bar == null || text == null || rectTransform == null)
        {
            return;
        }
        if (item is IDurable durable)
        {
            // The cast avoids integer division, and the zero test avoids dividing by zero.
            // Durability 30 of 40 gives fill 0.75, the label "30/40" and a colour three quarters
            // of the way from colorUsed to colorGood.
            var fill = durable.maxDurability == 0 ? 0f : (float)durable.durability / durable.maxDurability;
            text.text = string.Format("{0}/{1}", durable.durability, durable.maxDurability);
            bar.fillAmount = fill;
            bar.color = Color.Lerp(colorUsed, colorGood, fill);
            rectTransform.sizeDelta = rectTransform.sizeDelta with { X = DurableWidth };
        }
        else
        {
            text.text = ((IStackable)item).stacks.ToString();
            bar.fillAmount = 1f;
            // A stack has no maximum to measure against here, so the bar is made invisible and
            // only the count shows.
            bar.color = Color.clear;
            rectTransform.sizeDelta = rectTransform.sizeDelta with { X = StackWidth };
        }
    }
}
