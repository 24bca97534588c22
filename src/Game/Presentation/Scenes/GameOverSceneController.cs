/*
 * Fits the game-over card to the result and answers its button. Start leaves the winning texts as
 * built and rewrites heading and button after a loss. HandleButtonPressed then leads to the title
 * or to a fresh run, both through GoTo.
 */
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>The game-over card over the game scene: a lost run restarts at once, a won one returns to the title.</summary>
internal sealed class GameOverSceneController : Behaviour
{
    public Button? button;
    public Text? heading;
    public Image? blackOverlay;

    /// <summary>
    /// Read from the current model at each use; having no model counts as a loss.
    /// </summary>
    private static bool won => GameModel.main?.stats.won ?? false;

    protected override void Start()
    {
        if (!won)
        {
            if (heading != null)
            {
                heading.text = "You perished to " + GameModel.main?.stats.killedBy + "...";
            }
            if (button?.targetGraphic is Image image)
            {
                image.color = Color.white;
            }
            if (button?.GetComponentInChildren<Text>() is { } label)
            {
                label.text = "Restart";
                label.color = Color.black;
            }
        }
        world.events.SetSelectedGameObject(button?.gameObject);
    }

    public void HandleButtonPressed()
    {
        if (won)
        {
            GoTo(IntroScene.Name);
            return;
        }
        // Replaces GameModel.main, so the result has to be read before this, and the new run
        // exists before the game scene loads.
        GameModel.GenerateNewGameAndSetMain();
        GoTo(GameScene.Name);
    }

    private void GoTo(string scene) => Transitions.GoToScene(this, blackOverlay, scene);
}
