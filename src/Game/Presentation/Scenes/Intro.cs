using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Platform.Files;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>
/// The title: a new game (after the prologue and the tutorial, for a player who has not finished the tutorial)
/// or the continuation of a saved run, which loads on a worker thread while the title figure walks off; any
/// failure on the way shows the error popup, whose closing brings a fresh title. Each title opens the data folder
/// again and says so when it cannot be used.
/// </summary>
internal sealed class Intro : Behaviour
{
    public const string ContinueButton = "Continue";
    public const string LoadingIndicator = "Loading";
    public const string DataFolderPopupTitle = "Nothing will be saved";
    public static readonly Vector3 WalkEnd = new(6.5f, -0.5f, 0f);

    public Image? blackOverlay;
    public AudioSource? music;
    public PrologueController? prologue;
    public NextRunSeed? nextRunSeed;

    private string? dataFolderProblem;

    protected override void Awake()
    {
        GameModel.main = null;
        world.backend.targetFrameRate = world.backend.refreshRate;
        dataFolderProblem = DataDirectory.Open();
    }

    protected override void Start()
    {
        if (!Serializer.HasSave())
        {
            transform.Find(ContinueButton)?.gameObject.SetActive(false);
        }
        var newGame = transform.Find(IntroScene.NewGameButton)?.gameObject;
        world.events.SetSelectedGameObject(newGame);
        if (dataFolderProblem != null)
        {
            ShowDataFolderPopup(dataFolderProblem, newGame);
        }
    }

    public void NewGame()
    {
        if (prologue != null && !PrologueController.HasFinishedTutorial())
        {
            prologue.StartPrologueAndTutorial();
            return;
        }
        try
        {
            StartLeaving();
            GameModel.GenerateNewGameAndSetMain(nextRunSeed?.Take());
            GoToGameScene();
        }
        catch (Exception e)
        {
            ShowExceptionPopup(e);
        }
    }

    public async void Continue()
    {
        try
        {
            StartLeaving();
            ShowLoading(true);
            var loaded = await Task.Run(() => Serializer.LoadSave0(useBackup: true));
            // Set back on the main thread: a load that outlives its title, whose world is gone, never gets here.
            GameModel.main = loaded;
            ShowLoading(false);
            GoToGameScene();
        }
        catch (Exception e)
        {
            ShowLoading(false);
            ShowExceptionPopup(e);
        }
    }

    public void GoToGameScene() => Transitions.GoToScene(this, blackOverlay, GameScene.Name);

    public void ShowExceptionPopup(Exception exception)
    {
        var errorText = string.IsNullOrEmpty(exception.Message) ? exception.GetType().Name : exception.Message;
        var popup = Popups.Create(world, "Error", null,
            "Sorry, something went wrong! Please screenshot this and send it to " + BuildInfo.SupportContact + ".",
            null, null, world.Find("Canvas")?.transform, null, errorText);
        popup.OnClose += () => world.scenes.LoadScene(IntroScene.Name);
        Log.Error(exception.ToString());
    }

    /// <summary>The title stays usable behind it: a new game plays, unsaved.</summary>
    private void ShowDataFolderPopup(string problem, GameObject? newGame)
    {
        var info = $"The data folder {DataDirectory.Get()} cannot be used: {problem}. Runs and settings are not kept. "
            + $"To choose another folder, start the game with {DataDirectory.OverrideVariable} set to it.";
        var popup = Popups.Create(world, DataFolderPopupTitle, null, info, null, null, world.Find("Canvas")?.transform, null, null);
        // Closing it tries again, so a game that waited for another to close takes the folder now.
        popup.OnClose += () =>
        {
            DataDirectory.Open();
            world.events.SetSelectedGameObject(newGame);
        };
        Log.Error(info);
    }

    private void ShowLoading(bool shown) => transform.Find(LoadingIndicator)?.gameObject.SetActive(shown);

    /// <summary>The title walk, the music's fade and buttons that take no second press.</summary>
    private void StartLeaving()
    {
        if (world.Find("Player") is { } figure)
        {
            StartCoroutine(TitleWalk(figure.transform));
        }
        if (music != null)
        {
            StartCoroutine(Transitions.FadeAudio(music, 1f, 0f));
        }
        foreach (var button in GetComponentsInChildren<Button>())
        {
            button.interactable = false;
        }
    }

    private IEnumerator TitleWalk(Transform figure)
    {
        while (figure.position != WalkEnd)
        {
            var target = figure.position + new Vector3(1, 0, 0);
            while (Vector3.Distance(figure.position, target) >= 0.005f)
            {
                figure.position += (target - figure.position) * Math.Clamp(20f * world.time.deltaTime, 0f, 1f);
                yield return WaitForEndOfFrame.Instance;
            }
            figure.position = target;
            yield return new WaitForSeconds(0.2f);
        }
    }
}
