using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Ui.Popup;

/// <summary>
/// One card at a time: a card that opens over others hides them while it is open, and shows them again when it
/// goes, so nothing of a covered card shows through or around it.
/// </summary>
internal sealed class CoversOpenCards : Behaviour
{
    private readonly List<GameObject> covered = new();
    private bool shown;

    /// <summary>Cards made in the same frame start in the order they were made; each covers only those shown before it.</summary>
    protected override void Start()
    {
        foreach (var card in world.FindObjectsWithTag(PopupController.Tag))
        {
            if (card.GetComponent<CoversOpenCards>() is { shown: true })
            {
                card.SetActive(false);
                covered.Add(card);
            }
        }
        shown = true;
    }

    protected override void OnDestroy()
    {
        foreach (var card in covered)
        {
            if (!card.destroyed)
            {
                card.SetActive(true);
            }
        }
        covered.Clear();
    }
}
