using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.Hud;

namespace Cavebloom.Game.Presentation.Ui;

/// <summary>
/// A bright frame round whatever the keyboard's focus is on, drawn over every canvas, so that each control Tab
/// reaches shows it as plainly as the settings gear does, whatever its own colours.
/// </summary>
internal sealed class FocusFrame : Behaviour
{
    public const string ObjectName = "Focus Frame";
    private const float Outset = 4f;
    public static readonly Color FrameColor = new(1f, 0.86f, 0.3f);

    public RectTransform? frame;

    public static void AddTo(Engine.Scenes.Scene scene)
    {
        var holder = scene.Create(ObjectName);
        UiFactory.ScreenCanvas(holder, sortingOrder: 30);
        var rect = UiFactory.Box("Frame", holder.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        var image = UiFactory.AddImage(rect, FrameColor, raycastTarget: false);
        image.sprite = scene.world.atlas[HudArt.SlotFrame];
        image.type = ImageType.Sliced;
        image.fillCenter = false;
        image.borderScale = 1f;
        rect.gameObject.SetActive(false);
        holder.AddComponent<FocusFrame>().frame = rect;
    }

    protected override void LateUpdate()
    {
        if (frame == null)
        {
            return;
        }
        // Only what lies on a screen canvas: a target picked in the world shows its own highlight.
        var focus = world.events.selected?.transform as RectTransform;
        frame.gameObject.SetActive(focus != null && focus.gameObject.activeInHierarchy
            && focus.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay });
        if (focus == null || !frame.gameObject.activeSelf)
        {
            return;
        }
        var around = ScreenRect.Of(focus);
        var scale = frame.GetComponentInParent<Canvas>()!.scaleFactor;
        frame.anchoredPosition = around.min / scale - new Vector2(Outset);
        frame.sizeDelta = around.size / scale + new Vector2(2 * Outset);
    }
}
