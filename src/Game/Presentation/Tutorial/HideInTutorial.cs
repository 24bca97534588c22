using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Scenes;

namespace Cavebloom.Game.Presentation.Tutorial;

/// <summary>Hides a part of the game scene in a first tutorial; once the tutorial was finished, a later one shows everything.</summary>
internal sealed class HideInTutorial : Behaviour
{
    /// <summary>The turn timeline: the tutorial never explains it, so a new player does not see it yet.</summary>
    private static readonly string[] HiddenParts = ["Turn Timeline"];

    /// <summary>Marks the game scene's parts that a first tutorial hides, those of them the scene has.</summary>
    public static void AddTo(Transform canvas)
    {
        foreach (var name in HiddenParts)
        {
            canvas.Find(name)?.gameObject.AddComponent<HideInTutorial>();
        }
    }

    protected override void Start()
    {
        if (GameModel.main?.home is TutorialFloor && !PrologueController.HasFinishedTutorial())
        {
            gameObject.SetActive(false);
        }
    }
}
