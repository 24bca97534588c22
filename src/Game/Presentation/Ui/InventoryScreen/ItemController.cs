using Cavebloom.Engine;
using System.Numerics;
using System.Reflection;
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Ui.InventoryScreen;

/// <summary>
/// The view of one item in a slot: its picture (a seed over the plant it grows into), its count or wear,
/// and, when tapped, the item popup whose buttons act on the item at once.
/// </summary>
internal sealed class ItemController : Behaviour
{
    private const float SeedDrop = 2f;

    public Item? item;
    public Image? maturePlantBackground;
    public Image? itemImage;
    public Text? stacksText;

    protected override void Start()
    {
        GetComponent<Button>()?.onClick.AddListener(HandleItemClicked);
        if (item == null)
        {
            return;
        }
        if (itemImage != null)
        {
            itemImage.sprite = ObjectInfo.GetSpriteFor(world, item);
            itemImage.enabled = itemImage.sprite != null;
        }
        ShowGrownPlantBehindSeed();
    }

    private void ShowGrownPlantBehindSeed()
    {
        if (maturePlantBackground == null)
        {
            return;
        }
        var grown = item is ItemSeed seed && GameModel.main?.player?.inventory.HasItem(seed) == true ? MaturePlantSprite(seed) : null;
        maturePlantBackground.gameObject.SetActive(grown != null);
        if (grown == null)
        {
            return;
        }
        maturePlantBackground.sprite = grown;
        if (itemImage != null)
        {
            ((RectTransform)itemImage.transform).anchoredPosition -= new Vector2(0, SeedDrop);
        }
    }

    private Sprite? MaturePlantSprite(ItemSeed seed) =>
        world.resources.LoadTemplate("Entities/Plants/" + seed.plantType.Name)?.prototype.transform.Find("Mature")?.gameObject
            .GetComponentInChildren<SpriteRenderer>()?.sprite;

    protected override void Update()
    {
        if (stacksText == null || item == null)
        {
            return;
        }
        var number = item switch
        {
            IStackable stackable => stackable.stacks.ToString(),
            IDurable durable when durable.durability < durable.maxDurability => string.Format("{0}/{1}", durable.durability, durable.maxDurability),
            _ => null,
        };
        stacksText.gameObject.SetActive(number != null);
        stacksText.text = number ?? "";
    }

    public void HandleItemClicked()
    {
        if (item != null)
        {
            ShowItemPopup(world, item, itemImage?.gameObject);
        }
    }

    public static string GetCategoryForItem(Item item) => item switch
    {
        EquippableItem equippable => equippable.slot.ToString(),
        IEdible => "Food",
        _ => "Item",
    };

    /// <summary>The popup of an item; only the player's own items get buttons, and those act at once.</summary>
    public static PopupController ShowItemPopup(World world, Item item, GameObject? picture)
    {
        var player = GameModel.RequireMain().player!;
        var isPlayers = item.inventory != null && (item.inventory == player.inventory || item.inventory == player.equipment);
        var popup = Popups.Create(world, item.displayName, GetCategoryForItem(item), item.GetStatsFull(), ObjectInfo.GetFlavorTextFor(item), picture, null,
            isPlayers ? Buttons(world, item, player) : null, null);
        popup.gameObject.AddComponent<ItemPopupController>().item = item;
        return popup;
    }

    /// <summary>The targeted action first, then the named actions with the last added first.</summary>
    private static List<(string label, Action action)> Buttons(World world, Item item, Player player)
    {
        var buttons = new List<(string label, Action action)>();
        if (item is ITargetedAction<Entity> targeted)
        {
            buttons.Add((targeted.TargettedActionName, () => _ = ShowTargetingUIThenPerform(world, targeted, player)));
        }
        foreach (var method in Enumerable.Reverse(item.GetAvailableMethods(player)))
        {
            buttons.Add((method.Name, () => Perform(item, method, player)));
        }
        return buttons;
    }

    /// <summary>No task and no game time: the action happens now, and a refusal is shown like a refused move.</summary>
    private static void Perform(Item item, MethodInfo method, Player player)
    {
        try
        {
            method.Invoke(item, [player]);
            GameModel.RequireMain().DrainEventQueue();
        }
        catch (Exception failure) when (Unwrap(failure) is CannotPerformActionException refusal)
        {
            GameModelController.main?.HandlePlayerCannotPerform(refusal);
        }
        catch (Exception failure)
        {
            // The user is shown nothing; the log keeps it for whoever looks.
            Log.Error($"{item.displayName}'s {method.Name} failed: {Unwrap(failure)}");
        }
    }

    private static Exception Unwrap(Exception failure) => failure is TargetInvocationException { InnerException: { } inner } ? inner : failure;

    /// <summary>From the popup's button to the action: choose a target on the map, then act on it; a cancel changes nothing.</summary>
    public static async Task ShowTargetingUIThenPerform(World world, ITargetedAction<Entity> item, Player player)
    {
        try
        {
            var target = await MapSelector.SelectUI(world, item.Targets(player));
            item.PerformTargettedAction(player, target);
            GameModel.RequireMain().DrainEventQueue();
        }
        catch (PlayerSelectCanceledException)
        {
        }
        catch (CannotPerformActionException refusal)
        {
            GameModelController.main?.HandlePlayerCannotPerform(refusal);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
    }
}
