/*
 * Assembles the playable scene in code: player, camera, music, touch controls, HUD and the object
 * that drives the run. Build creates the parts in an order that lets later ones refer to earlier
 * ones, and joins them by setting fields on their components. Some links go by name instead:
 * PadFrom looks up children of the canvas, and GameOverHandler looks for the camera's "Music"
 * child. GameModelController and GameOverHandler share one black overlay. GameSetup registers
 * Build under Name.
 */
using System.Numerics;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.CameraRig;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Tutorial;
using Cavebloom.Game.Presentation.Ui.Hud;
using Cavebloom.Game.Presentation.Ui.Info;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Presentation.Views.Bodies;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The game scene: camera, the player's figure, the driver, and the controls laid over the play field.</summary>
internal static class GameScene
{
    public const string Name = "Scenes/Game";
    public const string DPadName = "D-Pad";
    public const string SwipeAreaName = "Swipe Area";
    private const float DPadButton = 52f;
    /// <summary>
    /// Distance between button centres, not the space between buttons: 58 less a 52-unit button
    /// leaves 6.
    /// </summary>
    private const float DPadGap = 58f;

    public static void Build(Scene scene)
    {
        var world = scene.world;
        scene.Create("Sound Effects").AddComponent<AudioClipStore>();
        // The template has to be registered before the scene is built, since the result is used
        // without a null check.
        var player = world.Instantiate(world.resources.LoadTemplate(PlayerController.ObjectName)!);
        player.name = PlayerController.ObjectName;

        var camera = SceneParts.MainCamera(scene, 5f);
        camera.gameObject.AddComponent<CameraFollowEntity>().target = player;
        camera.gameObject.AddComponent<BoundCameraToFloor>();
        var padding = camera.gameObject.AddComponent<PadCameraFromInterface>();
        camera.gameObject.AddComponent<CameraZoom>();
        Music(camera);

        var canvas = SceneParts.Canvas(scene);
        var dPad = DPad(canvas);
        Joystick(canvas);
        MatchRighthandSettings.AddMirrored((RectTransform)dPad.transform);
        // Found by name among the canvas's children, so Joystick has to run first.
        MatchRighthandSettings.AddMirrored((RectTransform)canvas.Find(SwipeAreaName)!);
        var onTop = OnTopAction(canvas);
        HoldBar(canvas);
        SceneParts.DevelopmentOverlay(canvas);
        canvas.gameObject.AddComponent<KeyboardPlay>().onTopAction = onTop;
        GameHud.Build(scene, canvas);
        HideInTutorial.AddTo(canvas);
        var overlay = SceneParts.BlackOverlay(canvas);
        SettingsScreenBuilder.Build(scene, canvas);
        // Comes after the HUD and settings builders because it looks up parts they put on the
        // canvas.
        PadFrom(padding, canvas);

        var driverObject = scene.Create("Game");
        driverObject.AddComponent<GameModelController>().overlay = overlay;
        var gameOver = driverObject.AddComponent<GameOverHandler>();
        gameOver.blackOverlay = overlay;
        gameOver.dPad = dPad;
        // Lists the action's holder, not the button inside it: hiding and showing the holder
        // leaves the button's own on or off state as it was.
        gameOver.uiToHide = [dPad, onTop.gameObject];
        SceneParts.Tools(scene);
    }

    /// <summary>The parts of the interface the floor must be able to come out from under, by the edge they keep to.</summary>
    private static void PadFrom(PadCameraFromInterface padding, RectTransform canvas)
    {
        // The open backpack hangs from the top as well as standing at a side.
        string[] top = [PlayerHeartsController.ObjectName, WaterIndicatorController.ObjectName, PlayerStatusesController.ObjectName, EnemiesLeft.ObjectName,
            TurnManagerController.ObjectName, BossHPController.ObjectName, DepthTextController.ObjectName, SettingsScreenBuilder.OpenButtonName,
            PlayerBackpackController.ContainerName];
        // The d-pad and swipe area stand in the bottom corners, so they count for the sides here
        // and again for the bottom.
        string[] sides = [SidePanelController.ObjectName, GameHud.EquipmentName, PlayerBackpackController.ToggleName, PlayerBackpackController.ContainerName, DPadName, SwipeAreaName];
        string[] bottom = [DPadName, SwipeAreaName];
        padding.canvas = canvas.gameObject;
        // Nothing checks what Find returns, so a name without a matching child would leave a null
        // entry in the list.
        padding.top.AddRange(top.Select(name => (RectTransform)canvas.Find(name)!));
        padding.sides.AddRange(sides.Select(name => (RectTransform)canvas.Find(name)!));
        padding.bottom.AddRange(bottom.Select(name => (RectTransform)canvas.Find(name)!));
    }

    /// <summary>The two themes under the camera, the normal one first (the winning ending fades "Music"), through the mixer the settings set.</summary>
    private static void Music(Camera camera)
    {
        var world = camera.world;
        var music = camera.gameObject.AddComponent<MusicController>();
        // GameOverHandler finds this child by its name under the camera; under another name the
        // ending would skip the fade without an error.
        music.normal = Theme(camera, "Music", MusicThemes.Normal(camera.world));
        music.boss = Theme(camera, "Boss Music", MusicThemes.Boss(camera.world));
        camera.gameObject.AddComponent<MatchAudioMixerSettings>().mixer = GameMixer.Of(world);
    }

    private static AudioSource Theme(Camera camera, string name, AudioClip clip)
    {
        var holder = new GameObject(name);
        holder.transform.SetParent(camera.transform, worldPositionStays: false);
        var source = holder.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = true;
        source.volume = 0.6f;
        // Both themes go through the mixer's music group, so the settings applied to the mixer
        // reach them.
        source.outputAudioMixerGroup = GameMixer.Music(camera.world);
        holder.AddComponent<FadeInAudio>();
        return source;
    }

    /// <summary>Nine buttons in a square, the stop button fifth; the pad itself takes the presses and picks the button.</summary>
    private static GameObject DPad(RectTransform canvas)
    {
        var pad = Box(DPadName, canvas, Vector2.Zero, new Vector2(0.5f, 0.5f), new Vector2(110, 110), new Vector2(DPadGap * 3, DPadGap * 3));
        // Almost transparent, but still there to take presses; the button images below opt out
        // with raycastTarget: false, so a touch lands on the pad.
        AddImage(pad, new Color(0, 0, 0, 0.01f));
        var controller = pad.gameObject.AddComponent<DPadController>();
        // Row by row from the top left; the placing and the choice of pictures below depend on
        // this order.
        Action[] moves = [controller.UpLeft, controller.Up, controller.UpRight, controller.Left, controller.Stop, controller.Right, controller.DownLeft, controller.Down, controller.DownRight];
        for (var i = 0; i < moves.Length; i++)
        {
            // Turns the index into a cell around the centre: 0 gives (-1, 1), placed at (-58, 58)
            // for up-left, and 5 gives (1, 0), placed at (58, 0) for right.
            var (column, row) = (i % 3 - 1, 1 - i / 3);
            var place = Box("Button " + i, pad, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(column * DPadGap, row * DPadGap), new Vector2(DPadButton, DPadButton));
            var image = AddImage(place, new Color(0.2f, 0.22f, 0.2f, 0.75f), raycastTarget: false);
            var button = AddTapButton(place);
            button.onClick.AddListener(moves[i]);
            var mark = AddImage(Rect("Mark", place, Vector2.Zero, Vector2.One, new Vector2(10, 10), new Vector2(-10, -10)), Color.white, raycastTarget: false);
            // Directions has no entry for stop, so the indices after it shift down by one: button
            // 3 takes Directions[3], button 5 takes Directions[4].
            mark.sprite = pad.world.atlas[i == DPadController.StopButtonIndex ? "dpad-stop" : TouchControlArt.Directions[i < 4 ? i : i - 1].name];
            button.targetGraphic = image;
        }
        return pad.gameObject;
    }

    private static void Joystick(RectTransform canvas)
    {
        var area = Box(SwipeAreaName, canvas, new Vector2(1, 0), new Vector2(1, 0), new Vector2(-20, 20), new Vector2(240, 200));
        area.pivot = new Vector2(1, 0);
        // Measured from the bottom-right pivot: the area reaches from 20 to 260 units in from the
        // right edge and from 20 to 220 up from the bottom.
        area.anchoredPosition = new Vector2(-20, 20);
        AddImage(area, new Color(1, 1, 1, 0.02f));
        var swipe = area.gameObject.AddComponent<SwipeInputController>();
        // A child of the canvas, not of the swipe area; ring and knob take no presses, so they do
        // not block touches meant for the area.
        var ring = Box("Joystick", canvas, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(96, 96));
        AddImage(ring, Color.white, raycastTarget: false).sprite = canvas.world.atlas["joystick-ring"];
        var knob = Box("Stick", ring, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(40, 40));
        AddImage(knob, Color.white, raycastTarget: false).sprite = canvas.world.atlas["joystick-knob"];
        var joystick = ring.gameObject.AddComponent<JoystickController>();
        joystick.stick = knob.gameObject;
        swipe.joystick = joystick;
        // Starts hidden; the swipe controller already holds a reference and needs no lookup to
        // reach it.
        ring.gameObject.SetActive(false);
    }

    private static OnTopActionButtonController OnTopAction(RectTransform canvas)
    {
        var holder = Box("On Top Action", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(180, 52));
        var controller = holder.gameObject.AddComponent<OnTopActionButtonController>();
        // The button is a child of the controller's object, so switching it off at the end leaves
        // the controller itself active.
        var buttonRect = Stretched("Button", holder);
        var button = MakeButton(buttonRect, "", 18);
        button.onClick.AddListener(controller.Pressed);
        // Relies on MakeButton naming its label "Text"; the label's left edge then moves in to
        // leave room for the picture.
        var label = buttonRect.Find("Text")!.gameObject.GetComponent<Text>()!;
        ((RectTransform)label.transform).offsetMin = new Vector2(44, 0);
        var picture = AddImage(Box("Picture", buttonRect, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(26, 0), new Vector2(36, 36)), Color.white, raycastTarget: false);
        controller.button = buttonRect.gameObject;
        controller.image = picture;
        controller.text = label;
        buttonRect.gameObject.SetActive(false);
        return controller;
    }

    private static void HoldBar(RectTransform canvas)
    {
        // At 104 units up it stays clear of the 52-unit-high action button placed at 40.
        var bar = Box("Hold Progress", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 104), new Vector2(200, 10));
        var image = AddImage(bar, new Color(0.95f, 0.85f, 0.4f, 0.9f), raycastTarget: false);
        // A filled image can be drawn in part, here growing from the left.
        image.type = ImageType.Filled;
        image.fillOrigin = FillOrigin.Left;
        bar.gameObject.AddComponent<HoldProgressBar>().image = image;
    }
}
