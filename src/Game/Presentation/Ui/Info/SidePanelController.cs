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

    /// <summary>What stands in sight, cell by cell of the sight circle: the body there, then the grass.</summary>
    public static IEnumerable<Entity> GetInterestingThings()
    {
        if (GameModel.main?.player is not { floor: { } floor } player)
        {
            yield break;
        }
        foreach (var cell in floor.EnumerateCircle(player.pos, player.visibilityRange))
        {
            if (floor.bodies[cell] is { isVisible: true } body and not IHideInSidebar)
            {
                yield return body;
            }
            if (floor.grasses[cell] is { isVisible: true } grass and not IHideInSidebar)
            {
                yield return grass;
            }
        }
    }

    /// <summary>Names that stay keep their buttons and places; new names join the end of their group.</summary>
    public void UpdateItems()
    {
        var found = new Dictionary<string, Entity>();
        foreach (var thing in GetInterestingThings())
        {
            found.TryAdd(thing.displayName, thing);
        }
        foreach (var gone in entries.Keys.Where(name => !found.ContainsKey(name)).ToList())
        {
            world.Destroy(entries[gone]);
            entries.Remove(gone);
        }
        entities.Clear();
        foreach (var (name, thing) in found)
        {
            entities[name] = thing;
            if (!entries.ContainsKey(name) && buttonTemplate != null && GroupFor(thing) is { } group)
            {
                entries[name] = MakeButton(name, group);
            }
        }
    }

    private Transform? GroupFor(Entity thing) => thing switch
    {
        Grass => grassesContainer,
        Actor => creaturesContainer,
        _ => othersContainer,
    };

    private GameObject MakeButton(string name, Transform group)
    {
        var made = world.Instantiate(buttonTemplate!, group);
        made.transform.SetAsLastSibling();
        made.SetActive(true);
        made.GetComponentInChildren<Text>(includeInactive: true)!.text = name;
        made.GetComponent<Button>()!.onClick.AddListener(() => TapEntry(name));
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
        Show(creaturesContainer, 2);
        Show(grassesContainer, 1);
        Show(othersContainer, 1);
    }

    private static void Show(Transform? group, int fixedChildren)
    {
        if (group != null)
        {
            group.gameObject.SetActive(group.childCount > fixedChildren);
        }
    }
}
