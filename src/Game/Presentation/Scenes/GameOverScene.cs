/*
 * Builds the game-over card: a dimming backdrop, a heading, the run's statistics and one button.
 * Build writes the texts of a win and hands heading, button and overlay to
 * GameOverSceneController, whose Start rewrites the texts after a loss. GameSetup registers Build
 * under Name, and GameOverHandler loads it additively, so the game scene stays beneath.
 */
using System.Numerics;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Scenes;
using Cavebloom.Engine.UI;
using static Cavebloom.Game.Presentation.Ui.UiFactory;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The card laid over the game scene when a run ends; its own texts are those of a won run.</summary>
internal static class GameOverScene
{
    public const string Name = "Scenes/GameOver";
    public const string CanvasName = "Game Over Canvas";

    public static void Build(Scene scene)
    {
        // The explicit order puts the card over the game scene's canvas, which asks for none.
        var canvas = SceneParts.Canvas(scene, CanvasName, sortingOrder: 10);
        AddImage(Stretched("Backdrop", canvas), new Color(0.02f, 0.02f, 0.03f, 0.82f));
        var heading = AddText(Box("Heading", canvas, new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(800, 60)),
            "You brought Ezra home!", 40, TextAnchor.MiddleCenter, new Color(0.72f, 0.9f, 0.6f));
        var stats = Box("Stats", canvas, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(360, 200));
        // Left blank here; StatsController goes on the same object as this text.
        AddText(stats, "", 20, TextAnchor.UpperLeft, TextColor);
        stats.gameObject.AddComponent<StatsController>();
        var button = MakeButton(Box("Button", canvas, new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(220, 50)), "Title", 22);
        var controller = canvas.gameObject.AddComponent<GameOverSceneController>();
        controller.heading = heading;
        controller.button = button;
        controller.blackOverlay = SceneParts.BlackOverlay(canvas);
        button.onClick.AddListener(controller.HandleButtonPressed);
    }
}
