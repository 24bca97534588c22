using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Engine.Objects;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Game.Presentation.Ui.SettingsScreen;

/// <summary>
/// The settings screen: four switches that change the settings at once, a way back to the game and one to the
/// title, which saves the run first. The keyboard's focus stays on the screen while it is open: Tab and the
/// up and down arrows move it, Return or Space flips the switch or presses the button, Escape closes.
/// </summary>
internal sealed class SettingsController : Behaviour, IKeyHandler
{

    public SettingsToggle? righthandedToggle;
    public SettingsToggle? sidePanelToggle;
    public SettingsToggle? musicToggle;
    public SettingsToggle? soundEffectsToggle;

    /// <summary>Everything the keyboard's focus visits, top to bottom.</summary>
    public readonly List<GameObject> focusOrder = new();

    private int focused;

    public void Open()
    {
        gameObject.SetActive(true);
        focused = 0;
        Focus();
    }

    /// <summary>Each switch shows its setting, without its change reaction, so opening the screen writes nothing.</summary>
    protected override void OnEnable()
    {
        var settings = Settings.main;
        righthandedToggle?.SetIsOnWithoutNotify(settings.rightHanded);
        sidePanelToggle?.SetIsOnWithoutNotify(settings.showSidePanel);
        musicToggle?.SetIsOnWithoutNotify(settings.music);
        soundEffectsToggle?.SetIsOnWithoutNotify(settings.sfx);
        world.focus.Push(this);
    }

    protected override void OnDisable() => world.focus.Remove(this);

    public void SetRighthanded(bool on) => Settings.Update(s => s with { rightHanded = on });

    public void SetSidePanel(bool on) => Settings.Update(s => s with { showSidePanel = on });

    public void SetMusic(bool on) => Settings.Update(s => s with { music = on });

    public void SetSoundEffects(bool on) => Settings.Update(s => s with { sfx = on });

    public void Close()
    {
        gameObject.SetActive(false);
        world.events.SetSelectedGameObject(null);
    }

    /// <summary>A run that cannot be saved stays in play, so that it is not lost on the way.</summary>
    public void BackToTitle()
    {
        try
        {
            Serializer.SaveMainToFile();
        }
        catch (Exception failure)
        {
            Log.Error("Could not save the run before going back to the title: " + failure);
            Messages.Create(world, "Could not save the run: " + failure.Message);
            return;
        }
        world.scenes.LoadScene(IntroScene.Name);
    }

    /// <summary>The engine moves the focus through every button of every canvas; on this screen it goes only round the screen.</summary>
    public bool TakeKey(Key key)
    {
        if (MoveKeys.IsCancel(key))
        {
            Close();
            return true;
        }
        var step = key switch
        {
            Key.Tab => world.input.shiftHeld ? -1 : 1,
            Key.Down => 1,
            Key.Up => -1,
            _ => 0,
        };
        if (step == 0)
        {
            return false;
        }
        if (focusOrder.Count > 0)
        {
            focused = (focused + step + focusOrder.Count) % focusOrder.Count;
        }
        Focus();
        return true;
    }

    protected override void Update()
    {
        if (world.input.GetMouseButtonDown() && world.events.selected is { } pressed && focusOrder.Contains(pressed))
        {
            focused = focusOrder.IndexOf(pressed);
        }
        Focus();
    }

    private void Focus()
    {
        if (focused < focusOrder.Count)
        {
            world.events.SetSelectedGameObject(focusOrder[focused]);
        }
    }
}
