using System.Collections;
using Cavebloom.Core.Common;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Routines;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Scenes;

/// <summary>
/// The story before the first run, over the title: its pages typed out letter by letter, each completed by a
/// tap (or Return or Space) and turned by the next; after the last page the text fades, the tutorial run is
/// built and the game scene loads. A player who has finished the tutorial never sees it.
/// </summary>
internal sealed class PrologueController : Behaviour, IPointerClickHandler, IKeyHandler
{
    public const string PageSeparator = "---";
    public const string TextName = "Text";
    private const float StartDelay = 0.1f;
    private const float BetweenPages = 0.05f;
    private const float LetterSeconds = 0.035f;
    private const float LineBreakPause = 0.5f;
    private const float PromptAfter = 1f;
    private const float FadeSeconds = 2f;

    public GameObject? tapPrompt;
    public AudioSource? source;
    public string prologueCopyFull = "";
    public bool hasClicked;

    private Text? copy;
    private Coroutine? playing;

    public bool isPlaying => playing is { isDone: false };

    public static bool HasFinishedTutorial() => GamePreferences.current.HasKey(TutorialFloor.HasSeenPrologueKey);

    /// <summary>The pages between the separators, trimmed; empty pieces are no pages.</summary>
    public static string[] SplitPages(string full) =>
        full.Split(PageSeparator).Select(page => page.Trim()).Where(page => page.Length > 0).ToArray();

    protected override void Awake()
    {
        copy = transform.Find(TextName)?.gameObject.GetComponent<Text>();
        prologueCopyFull = copy?.text ?? "";
    }

    protected override void Start()
    {
        if (HasFinishedTutorial())
        {
            gameObject.SetActive(false);
        }
        else
        {
            StartPrologueAndTutorial();
        }
    }

    public void StartPrologueAndTutorial()
    {
        if (isPlaying)
        {
            return;
        }
        gameObject.SetActive(true);
        KeepTitleButtonsAway();
        if (copy != null)
        {
            copy.color = Color.white;
        }
        playing = StartCoroutine(PlayPrologue());
    }

    public void OnPointerClick(PointerEventData eventData) => hasClicked = true;

    protected override void OnEnable() => world.focus.Push(this);

    protected override void OnDisable() => world.focus.Remove(this);

    public bool TakeKey(Key key)
    {
        if (!MoveKeys.IsConfirm(key))
        {
            return false;
        }
        hasClicked = true;
        return true;
    }

    /// <summary>The cover takes every tap; the keyboard must not press a title button behind it either.</summary>
    private void KeepTitleButtonsAway()
    {
        foreach (var button in transform.parent?.GetComponentsInChildren<Button>() ?? [])
        {
            button.interactable = false;
        }
        world.events.SetSelectedGameObject(null);
    }

    private IEnumerator PlayPrologue()
    {
        Show("");
        yield return new WaitForSeconds(StartDelay);
        foreach (var page in SplitPages(prologueCopyFull))
        {
            yield return TypePage(page);
            yield return new WaitForSeconds(BetweenPages);
        }
        yield return Transitions.Animate(world, FadeSeconds, t =>
        {
            if (copy != null)
            {
                copy.color = Color.Lerp(Color.white, Color.white.WithAlpha(0f), t);
            }
        });
        GameModel.GenerateTutorialAndSetMain();
        world.Find("Canvas")?.GetComponent<Intro>()?.GoToGameScene();
    }

    /// <summary>A tap while typing shows the rest of the page at once; the next tap ends the page.</summary>
    private IEnumerator TypePage(string page)
    {
        for (var n = 0; n <= page.Length; n++)
        {
            if (hasClicked)
            {
                hasClicked = false;
                n = page.Length;
            }
            Show(page[..n]);
            if (n > 0 && page[n - 1] == '\n')
            {
                // The tap that cuts the pause short is left for the next letter, which completes the page.
                var until = world.time.time + LineBreakPause;
                while (!hasClicked && world.time.time < until)
                {
                    yield return null;
                }
            }
            else
            {
                if (source is { isPlaying: false })
                {
                    source.Play();
                }
                yield return new WaitForSeconds(LetterSeconds);
            }
        }
        var completeAt = world.time.time;
        while (true)
        {
            if (world.time.time - completeAt > PromptAfter)
            {
                tapPrompt?.SetActive(true);
            }
            if (hasClicked)
            {
                hasClicked = false;
                tapPrompt?.SetActive(false);
                yield break;
            }
            yield return null;
        }
    }

    private void Show(string text)
    {
        if (copy != null)
        {
            copy.text = text;
        }
    }
}
