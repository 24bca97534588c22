using System.Collections;
using Cavebloom.Engine;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>A short line of text that stays a few seconds and fades.</summary>
internal static class Messages
{
    /// <summary>How long a message stays before it fades, unless its caller asks for longer.</summary>
    public const float DefaultSeconds = 2.8f;

    public static GameObject Create(World world, string text, float duration = DefaultSeconds)
    {
        var message = TemplateCache.UI.Instantiate(world, "Message", null)!;
        if (world.Find("Canvas") is { } canvas)
        {
            message.transform.SetParent(canvas.transform, worldPositionStays: false);
        }
        var label = message.GetComponentInChildren<Text>()!;
        label.text = text;
        label.StartCoroutine(FadeAfter(message, duration));
        return message;
    }

    private static IEnumerator FadeAfter(GameObject message, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        message.AddComponent<FadeThenDestroy>().fadeTime = 0.2f;
    }
}
