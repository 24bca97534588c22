using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.UI;

namespace Cavebloom.Game.Presentation.Input;

/// <summary>
/// The target choice on the map: a tappable highlight over each entity offered, and the whole interface hidden
/// meanwhile. A highlight's tap chooses; the cancel button, or Escape, gives up.
/// </summary>
internal sealed class MapSelectorController : Behaviour
{
    public const string HighlightsName = "Highlights";
    private const float HighlightDepth = -1f;

    public GameObject? selectHighlightTemplate;
    public List<Entity> entities = new();
    public GameObject? canvas;

    /// <summary>The highlights in the order of the entities offered.</summary>
    public readonly List<(Entity entity, GameObject highlight)> highlights = new();

    public event Action<Entity>? OnSelected;
    public event Action? OnCancelled;

    /// <summary>A tap and a key in the same frame choose once.</summary>
    public bool isDone { get; private set; }

    protected override void Start()
    {
        var holder = transform.Find(HighlightsName) ?? transform;
        foreach (var entity in entities)
        {
            var highlight = world.Instantiate(selectHighlightTemplate!, new Vector3(entity.pos.x, entity.pos.y, HighlightDepth), holder);
            highlight.SetActive(true);
            highlight.GetComponent<Button>()!.onClick.AddListener(() => Selected(entity));
            highlights.Add((entity, highlight));
        }
        canvas = world.Find("Canvas");
        canvas?.SetActive(false);
    }

    public void Selected(Entity entity)
    {
        if (isDone)
        {
            return;
        }
        isDone = true;
        canvas?.SetActive(true);
        OnSelected?.Invoke(entity);
        world.Destroy(gameObject);
    }

    public void Cancel()
    {
        if (isDone)
        {
            return;
        }
        isDone = true;
        canvas?.SetActive(true);
        OnCancelled?.Invoke();
        world.Destroy(gameObject);
    }
}
