using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>The marker of one status of an actor; it goes the moment its status leaves.</summary>
internal class StatusController : Behaviour
{
    public Status status = null!;

    // Markers are shown again for status after status, so the handler each status is given is made once.
    private Action? _handleRemoved;
    protected Action handleRemoved => _handleRemoved ??= HandleRemoved;

    protected override void Start()
    {
        if (status.list == null)
        {
            world.Destroy(gameObject);
            return;
        }
        status.OnRemoved += handleRemoved;
    }

    protected override void OnDestroy()
    {
        if (status != null)
        {
            status.OnRemoved -= handleRemoved;
        }
    }

    public void HandleRemoved() => Leave();

    /// <summary>The marker goes with its status.</summary>
    protected virtual void Leave() => world.Destroy(gameObject);
}
