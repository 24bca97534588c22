/*
 * Builds the title scene: music on the camera, a ledge with a figure on it, and a canvas with
 * texts, two buttons and a hidden loading line. The Intro component on the canvas does the acting;
 * Build gives it the music, seed, prologue and overlay and wires both buttons to it. Intro finds
 * the buttons, the loading line and the "Player" figure by name, so their names must agree with
 * its lookups. GameSetup registers Build with the seed already bound.
 */
using System.Numerics;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Audio;
using Cavebloom.Game.Presentation.Ui;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The title scene: a cave ledge with the botanist on it, the game's name and its two buttons.</summary>
internal static class IntroScene
{
    public const string Name = "Scenes/Intro";
    public const string NewGameButton = "New Game";
    /// <summary>
    /// A whole number because Intro's walk moves one unit at a time and ends when the position
    /// equals WalkEnd exactly: from 6.5 - 8 = -1.5 the figure arrives in eight steps.
    /// </summary>
    private const int FigureStepsFromEnd = 8;

    public static void Build(Scene scene, NextRunSeed? nextRunSeed)
    {
        var camera = SceneParts.MainCamera(scene, 5f);
        var music = camera.gameObject.AddComponent<AudioSource>();
        music.clip = MusicThemes.Title(scene.world);
        music.loop = true;
        music.volume = 0.6f;
        music.playOnAwake = true;
        music.outputAudioMixerGroup = GameMixer.Music(scene.world);
        camera.gameObject.AddComponent<MatchAudioMixerSettings>().mixer = GameMixer.Of(scene.world);
        BuildLedge(scene);

        var canvas = SceneParts.Canvas(scene);
        var intro = canvas.gameObject.AddComponent<Intro>();
        intro.music = music;
        // May be null, in which case New Game starts without a given seed.
        intro.nextRunSeed = nextRunSeed;
        AddText(Box("Title", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -90), new Vector2(600, 80)),
            "Cavebloom", 64, TextAnchor.MiddleCenter, new Color(0.72f, 0.9f, 0.6f));
        AddText(Box("Subtitle", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -172), new Vector2(600, 30)),
            "A botanist's descent", 20, TextAnchor.MiddleCenter, QuietTextColor);
        var newGame = MakeButton(Box(NewGameButton, canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 150), new Vector2(220, 48)), "New Game", 22);
        newGame.onClick.AddListener(intro.NewGame);
        // Built whether or not a save exists; Intro's Start hides it when there is none.
        var continueButton = MakeButton(Box(Intro.ContinueButton, canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 92), new Vector2(220, 48)), "Continue", 22);
        continueButton.onClick.AddListener(intro.Continue);
        var loading = Box(Intro.LoadingIndicator, canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 30));
        AddText(loading, "Loading", 20, TextAnchor.MiddleCenter, TextColor);
        loading.gameObject.AddComponent<LoadingIndicator>();
        // Stays off until Intro.Continue shows it for the time of the load.
        loading.gameObject.SetActive(false);
        var version = Box("Version", canvas, new Vector2(0, 0), new Vector2(0, 0), new Vector2(8, 6), new Vector2(200, 20));
        AddText(version, "", 14, TextAnchor.LowerLeft, QuietTextColor);
        version.gameObject.AddComponent<BundleVersionMatcher>();
        SceneParts.DevelopmentOverlay(canvas);
        // Added after the buttons, which the cover has to lie over to take their taps, and before
        // the overlay that blackens the whole title.
        intro.prologue = PrologueCover.Build(canvas);
        intro.blackOverlay = SceneParts.BlackOverlay(canvas);
        SceneParts.Tools(scene);
    }

    /// <summary>A row of ground with walls behind it, and the figure a whole number of steps left of where its walk ends.</summary>
    private static void BuildLedge(Scene scene)
    {
        var atlas = scene.world.atlas;
        var ledge = scene.Create("Ledge");
        for (var x = -9; x <= 9; x++)
        {
            Tile(ledge, atlas["ground"], new Vector3(x, -0.5f, 1));
            Tile(ledge, atlas["wall"], new Vector3(x, -1.5f, 1));
            Tile(ledge, atlas["wall-face-below"], new Vector3(x, 0.5f, 1), order: 1);
            // Shares its place with the wall face above; the face's order of 1 puts it in front,
            // so the order of creation does not matter.
            Tile(ledge, atlas["wall"], new Vector3(x, 0.5f, 1));
        }
        var figure = scene.Create("Player");
        figure.transform.position = Intro.WalkEnd - new Vector3(FigureStepsFromEnd, 0, 0);
        var renderer = figure.AddComponent<SpriteRenderer>();
        renderer.sprite = atlas["player"];
        // Higher than the ledge's 0 and 1, so the figure is drawn in front of the tiles it passes.
        renderer.sortingOrder = 10;
    }

    private static void Tile(GameObject parent, Sprite sprite, Vector3 at, int order = 0)
    {
        var tile = new GameObject(sprite.name);
        tile.transform.SetParent(parent.transform, worldPositionStays: false);
        tile.transform.localPosition = at;
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.sprite = sprite;
        renderer.sortingOrder = order;
    }
}
