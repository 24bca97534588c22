/*
 * Builds the objects that scenes have in common, each helper creating them on the scene or through
 * UiFactory. The canvas has to be made before the overlays, because their helpers take its
 * RectTransform as the parent; the camera and the tools need only the scene.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Ui;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>Pieces every scene has: a camera, a screen canvas named "Canvas", a black overlay and the development overlay.</summary>
internal static class SceneParts
{
    /// <summary>
    /// TutorialFloorController looks the overlay up by this name for its closing transition.
    /// </summary>
    public const string BlackOverlayName = "BlackOverlay";

    public static Camera MainCamera(Scene scene, float size)
    {
        var cameraObject = scene.Create("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = size;
        camera.backgroundColor = new Color(0.05f, 0.04f, 0.06f);
        return camera;
    }

    public static RectTransform Canvas(Scene scene, string name = "Canvas", int sortingOrder = 0)
    {
        var canvasObject = scene.Create(name);
        ScreenCanvas(canvasObject, sortingOrder);
        // The cast throws unless the object's transform is a RectTransform by now.
        return (RectTransform)canvasObject.transform;
    }

    /// <summary>A full-screen image for fades; it starts clear and never catches the pointer.</summary>
    public static Image BlackOverlay(RectTransform canvas) => AddImage(Stretched(BlackOverlayName, canvas), Color.clear, raycastTarget: false);

    public static void DevelopmentOverlay(RectTransform canvas)
    {
        var overlay = Box("Frame Rate", canvas, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-8, -6), new Vector2(220, 20));
        AddText(overlay, "", 14, TextAnchor.UpperRight, QuietTextColor);
        overlay.gameObject.AddComponent<FrameRateOverlay>();
        // The label starts inactive, and the component that holds a reference to it sits on the
        // canvas, which this method leaves active.
        overlay.gameObject.SetActive(false);
        canvas.gameObject.AddComponent<EnableOverlayInDevelopmentBuild>().overlay = overlay.gameObject;
    }

    public static void Tools(Scene scene)
    {
        FocusFrame.AddTo(scene);
        ScreenshotKey.AddTo(scene);
    }
}
