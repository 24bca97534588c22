/*
 * Fills a fresh instance of the popup template and returns its controller. Create drives the rest:
 * InstantiatePopup places the card, SetText and ShowPicture fill its parts by their path under
 * "Frame", and AddButtons decides how it can be dismissed. Those paths must match the names given
 * in UiTemplates. Sizes and positions are left to CardLayout, which skips the parts switched off
 * here.
 */
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>Builds popups from the "Popup" template: texts, an optional picture, error box and action buttons.</summary>
internal static class Popups
{
    public const float PictureSize = 48f;

    /// <summary>
    /// A null title, picture or errorText hides its part. For buttons, null and empty differ: null
    /// makes the whole card close on a tap, while an empty list adds neither buttons nor that tap.
    /// </summary>
    public static PopupController Create(World world, string? title, string? category, string? info, string? flavor, GameObject? picture,
        Transform? parent, IReadOnlyList<(string label, Action action)>? buttons, string? errorText)
    {
        var popup = InstantiatePopup(world, parent);
        var frame = popup.transform.Find("Frame")!;
        if (title == null)
        {
            frame.Find("Title")!.gameObject.SetActive(false);
            // The rule under the title goes with it, because CardLayout places the rule only while
            // the title is active.
            frame.Find("Bottom Decorater Positioner")!.gameObject.SetActive(false);
        }
        SetText(frame, "Title", title);
        SetText(frame, "Title/Category", category);
        // The card spaces its parts itself: a text's leading blank lines would only open a gap under the title.
        SetText(frame, "Stats", info?.TrimStart('\n'));
        popup.SetErrorText(errorText);
        SetText(frame, "Flavor Text", flavor);
        ShowPicture(world, frame.Find("Sprite Container")!, picture);
        var selected = AddButtons(popup, frame, buttons);
        // Selects the first action button, or the frame itself when a tap closes the card. An
        // empty button list passes null here.
        popup.world.events.SetSelectedGameObject(selected);
        return popup;
    }

    public static PopupController InstantiatePopup(World world, Transform? parent)
    {
        // The given parent comes first, then the object named "Canvas", and without either the
        // popup is made with no parent.
        var holder = parent ?? world.Find("Canvas")?.transform;
        var template = TemplateCache.UI.GetTemplateFor(world, "Popup") ?? throw new InvalidOperationException("The Popup template is missing.");
        var made = holder == null ? world.Instantiate(template) : world.Instantiate(template, holder);
        made.transform.localPosition = Vector3.Zero;
        return made.GetComponent<PopupController>()!;
    }

    public static Button MakeButton(string label, Action action, Transform parent, PopupController popup)
    {
        var made = TemplateCache.UI.Instantiate(parent.world, "Action Button", parent)!;
        made.transform.localPosition = Vector3.Zero;
        made.GetComponentInChildren<Text>()!.text = label;
        var button = made.GetComponent<Button>()!;
        button.onClick.AddListener(action);
        // Each button closes its popup besides running its action, so an action need not do so.
        button.onClick.AddListener(popup.Close);
        return button;
    }

    private static void SetText(Transform frame, string path, string? text)
    {
        if (frame.Find(path)?.gameObject.GetComponent<Text>() is { } label)
        {
            // Null becomes an empty text, which CardLayout gives no room in the stats and flavour
            // parts.
            label.text = text ?? "";
        }
    }

    private static void ShowPicture(World world, Transform container, GameObject? picture)
    {
        if (picture == null)
        {
            container.gameObject.SetActive(false);
            return;
        }
        // Works on a copy, so the caller keeps its picture: an item's popup passes the image still
        // showing in the slot.
        var copy = world.Instantiate(picture, container.position, container);
        var rect = copy.EnsureRectTransform();
        rect.anchorMin = rect.anchorMax = new Vector2(0.5f, 0.5f);
        // Centred on its own middle too: a copied picture may hang from an edge where it came from.
        rect.pivot = new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = Vector2.Zero;
        // With both anchors on the same point, sizeDelta is the full size, so any picture ends up
        // 48 by 48.
        rect.sizeDelta = new Vector2(PictureSize, PictureSize);
    }

    /// <summary>The buttons' row, or close-on-tap for a popup without a list; returns what the keyboard's confirm should press.</summary>
    private static GameObject? AddButtons(PopupController popup, Transform frame, IReadOnlyList<(string label, Action action)>? buttons)
    {
        var actions = frame.Find("Actions")!;
        if (buttons == null)
        {
            actions.gameObject.SetActive(false);
            var closer = frame.gameObject.AddComponent<Button>();
            closer.onClick.AddListener(popup.Close);
            return frame.gameObject;
        }
        GameObject? first = null;
        foreach (var (label, action) in buttons)
        {
            var button = MakeButton(label, action, actions, popup);
            first ??= button.gameObject;
        }
        return first;
    }
}
