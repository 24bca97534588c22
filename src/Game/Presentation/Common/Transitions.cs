using System.Collections;
using System.Numerics;
using Cavebloom.Engine;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.CameraRig;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>Timed routines for scene changes, fades, camera moves and eased animations; a component runs them.</summary>
internal static class Transitions
{
    public delegate float Curve(float start, float end, float t);

    /// <param name="world">Whose clock the animation keeps to.</param>
    public static IEnumerator Animate(World world, float duration, Action<float> callback, Action? postAction = null, Curve? easing = null)
    {
        easing ??= Easing.SineInOut;
        var start = world.time.time;
        while (true)
        {
            var tNorm = duration <= 0 ? 1f : (world.time.time - start) / duration;
            if (tNorm >= 1f)
            {
                callback(1f);
                postAction?.Invoke();
                yield break;
            }
            callback(easing(0f, 1f, tNorm));
            yield return WaitForEndOfFrame.Instance;
        }
    }

    public static IEnumerator FadeImage(World world, Image image, Color from, Color to, float duration)
    {
        var start = world.time.time;
        while (true)
        {
            var t = duration <= 0 ? 1f : Math.Clamp((world.time.time - start) / duration, 0f, 1f);
            image.color = Color.Lerp(from, to, t);
            if (t >= 1f)
            {
                yield break;
            }
            yield return WaitForEndOfFrame.Instance;
        }
    }

    /// <summary>Fades to black through the overlay while the scene loads, or just loads it when there is no overlay.</summary>
    public static void GoToScene(Behaviour component, Image? overlay, string sceneName)
    {
        if (overlay != null)
        {
            component.StartCoroutine(GoToNewScene(component, overlay, sceneName));
        }
        else
        {
            component.world.scenes.LoadScene(sceneName);
        }
    }

    /// <summary>The new scene replaces this one when it is ready (next frame); the fade is not waited for.</summary>
    private static IEnumerator GoToNewScene(Behaviour component, Image overlay, string sceneName)
    {
        component.world.scenes.LoadScene(sceneName);
        yield return FadeImage(component.world, overlay, Color.clear, Color.black, 0.5f);
    }

    public static IEnumerator FadeAudio(AudioSource source, float fadeTime, float targetVolume)
    {
        var startVolume = source.volume;
        return Animate(source.world, fadeTime, t => source.volume = startVolume + (targetVolume - startVolume) * Math.Clamp(t, 0f, 1f));
    }

    /// <summary>Moves the main camera on its own: its follow and zoom are off until the move ends.</summary>
    public static IEnumerator ZoomAndPanCamera(World world, float targetSize, Vector2? targetCentre, float duration, Curve? easing = null)
    {
        var camera = world.mainCamera ?? throw new InvalidOperationException("No main camera to move.");
        SetCameraHandsOff(camera, true);
        var startSize = camera.orthographicSize;
        var startPosition = camera.transform.position;
        var targetPosition = targetCentre is { } centre ? new Vector3(centre, startPosition.Z) : startPosition;
        return Animate(world, duration, t =>
        {
            var k = Math.Clamp(t, 0f, 1f);
            camera.orthographicSize = startSize + (targetSize - startSize) * k;
            camera.transform.position = Vector3.Lerp(startPosition, targetPosition, k);
        }, () => SetCameraHandsOff(camera, false), easing ?? Easing.CubicOut);
    }

    /// <summary>Shows the sprites one after another over the duration; the last one stays.</summary>
    public static IEnumerator SpriteSwap(SpriteRenderer renderer, float duration, params Sprite?[] sprites)
    {
        var perSprite = new WaitForSeconds(duration / Math.Max(1, sprites.Length - 1));
        for (var i = 0; i < sprites.Length - 1; i++)
        {
            renderer.sprite = sprites[i];
            yield return perSprite;
        }
        if (sprites.Length > 0)
        {
            renderer.sprite = sprites[^1];
        }
    }

    private static void SetCameraHandsOff(Camera camera, bool off)
    {
        if (camera.GetComponent<CameraFollowEntity>() is { } follow)
        {
            follow.enabled = !off;
        }
        if (camera.GetComponent<CameraZoom>() is { } zoom)
        {
            zoom.enabled = !off;
        }
    }
}
