using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Ui.SettingsScreen;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Presentation.Ui.Info;

/// <summary>
/// The kinds of creatures, grasses and other bodies in the player's sight, by name, in three groups; a name's
/// button opens what a tap on that thing opens. Refreshed when the turn comes back to the player.
/// </summary>
internal sealed class SidePanelController : Behaviour
{
    public const string ObjectName = "Side Panel";

    public readonly Dictionary<string, GameObject> entries = new();
    public readonly Dictionary<string, Entity> entities = new();
    public Transform? creaturesContainer;
    public Transform? grassesContainer;
    public Transform? othersContainer;
    public GameObject? buttonTemplate;

    private TurnManager? turns;
    private readonly Dictionary<string, Entity> _found = new();
    private readonly List<string> _gone = new();

    protected override void Start()
    {
        turns = GameModel.main?.turnManager;
        if (turns != null)
        {
            turns.OnPlayersChoice += HandlePlayersChoice;
        }
        Settings.OnChanged += MatchSettings;
        MatchSettings();
        UpdateItems();
    }

    protected override void OnDestroy()
    {
        if (turns != null)
        {
            turns.OnPlayersChoice -= HandlePlayersChoice;
        }
        Settings.OnChanged -= MatchSettings;
    }

    public void HandlePlayersChoice() => UpdateItems();

    public void MatchSettings() => gameObject.SetActive(Settings.main.showSidePanel);

    /// <summary>
    /// What stands in sight, the first thing of each name, cell by cell of the sight circle: the body there, then the
    /// grass. Filled in place, as it is asked after every choice of the player.
    /// </summary>
    private void FindInterestingThings()
    {
        _found.Clear();
        if (GameModel.main?.player is not { floor: { } floor } player)
        {
            return;
        }
        foreach (var cell in floor.EnumerateCircle(player.pos, player.visibilityRange))
        {
            if (floor.bodies[cell] is { isVisible: true } body and not IHideInSidebar)
            {
                _found.TryAdd(body.displayName, body);
            }
            if (floor.grasses[cell] is { isVisible: true } grass and not IHideInSidebar)
            {
                _found.TryAdd(grass.displayName, grass);
            }
        }
    }

    /// <summary>Names that stay keep their buttons and places; new names join the end of their group.</summary>
    public void UpdateItems()
    {
        FindInterestingThings();
        _gone.Clear();
        foreach (var name in entries.Keys)
        {
            if (!_found.ContainsKey(name))
            {
                _gone.Add(name);
            }
        }
        foreach (var gone in _gone)
        {
            // Kept aside in its group for the next name that group gains, since names come and go every few turns.
            entries[gone].SetActive(false);
            entries.Remove(gone);
        }
        entities.Clear();
        foreach (var (name, thing) in _found)
        {
            entities[name] = thing;
            if (!entries.ContainsKey(name) && buttonTemplate != null && GroupFor(thing) is { } group)
            {
                entries[name] = ShowButton(name, group);
            }
        }
    }

    private Transform? GroupFor(Entity thing) => thing switch
    {
        Grass => grassesContainer,
        Actor => creaturesContainer,
        _ => othersContainer,
    };

    private GameObject ShowButton(string name, Transform group)
    {
        var button = EntryIn(group, shown: false) ?? MakeButton(group);
        button.transform.SetAsLastSibling();
        button.SetActive(true);
        button.GetComponentInChildren<Text>(includeInactive: true)!.text = name;
        return button;
    }

    /// <summary>A button opens the thing its label names, whichever name it shows now.</summary>
    private GameObject MakeButton(Transform group)
    {
        var made = world.Instantiate(buttonTemplate!, group);
        var label = made.GetComponentInChildren<Text>(includeInactive: true)!;
        made.GetComponent<Button>()!.onClick.AddListener(() => TapEntry(label.text));
        return made;
    }

    private void TapEntry(string name)
    {
        if (entities.TryGetValue(name, out var thing) && FloorController.current?.GetComponent<InteractionController>() is { } interaction)
        {
            interaction.Tap(thing);
        }
    }

    /// <summary>A group with no entries is hidden with its heading.</summary>
    protected override void Update()
    {
        Show(creaturesContainer);
        Show(grassesContainer);
        Show(othersContainer);
    }

    private void Show(Transform? group)
    {
        if (group != null)
        {
            group.gameObject.SetActive(EntryIn(group, shown: true) != null);
        }
    }

    /// <summary>The group's first entry that is shown, or the first put aside; never the template entries are made from.</summary>
    private GameObject? EntryIn(Transform group, bool shown)
    {
        foreach (var child in group.children)
        {
            var entry = child.gameObject;
            if (entry.activeSelf == shown && entry != buttonTemplate && entry.GetComponent<Button>() != null)
            {
                return entry;
            }
        }
        return null;
    }
}
