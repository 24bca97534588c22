/*
 * Builds one square box per non-null item of an inventory, each with a picture, a count when the
 * stack is above one, and a button that opens ItemInfoPopup. Show only adds children to this
 * transform, so a second call leaves the first set in place.
 */
using System.Numerics;
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Items;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>The items of one harvest option in a row, each with its stack count; tapping one shows what it is.</summary>
internal sealed class HarvestOptionView : Behaviour
{
    public const float ItemSize = 52f;

    public void Show(Inventory option)
    {
        foreach (var item in option.ItemsNonNull())
        {
            var box = Box(item.displayName, transform, new Vector2(0, 1), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ItemSize, ItemSize));
            AddImage(box, new Engine.Mathematics.Color(0.2f, 0.19f, 0.22f));
            // Inset by 4 on each side, the picture is 44 wide in a 52 box; it takes no raycasts,
            // which leaves the box's own image as the tap target.
            var picture = AddImage(Rect("Picture", box, Vector2.Zero, Vector2.One, new Vector2(4, 4), new Vector2(-4, -4)), Engine.Mathematics.Color.white, raycastTarget: false);
            picture.sprite = ObjectInfo.GetSpriteFor(item);
            if (item is IStackable { stacks: > 1 } stack)
            {
                AddText(Rect("Count", box, Vector2.Zero, Vector2.One, new Vector2(2, 1), new Vector2(-3, -2)), stack.stacks.ToString(), 14, TextAnchor.LowerRight, TextColor);
            }
            // The loop variable is new for each pass, so each button keeps its own item.
            box.gameObject.AddComponent<Button>().onClick.AddListener(() => ItemInfoPopup.Show(item));
        }
    }
}
