using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>The marker of one status of an actor; it goes the moment its status leaves.</summary>
internal class StatusController : Behaviour
{
    public Status status { get; private set; } = null!;

    // Markers are shown again for status after status, so the handler each status is given is made once.
    private Action? _handleRemoved;
    private Action handleRemoved => _handleRemoved ??= HandleRemoved;

    // Once started, the marker hears of its status's end from the status; before, as under an actor out of sight, from the actor's view.
    private bool _started;

    public void Mark(Status marked)
    {
        status = marked;
        _started = false;
    }

    protected override void Start()
    {
        if (status.list == null)
        {
            world.Destroy(gameObject);
            return;
        }
        _started = true;
        status.OnRemoved += handleRemoved;
    }

    protected override void OnDestroy()
    {
        if (status != null)
        {
            status.OnRemoved -= handleRemoved;
        }
    }

    public void HandleRemoved()
    {
        status.OnRemoved -= handleRemoved;
        Leave();
    }

    /// <summary>A status of the actor left: the marker of it goes at once if it has not started, as a started one does.</summary>
    public void HandleRemovedBeforeStart(Status removed)
    {
        if (!_started && ReferenceEquals(status, removed))
        {
            Leave();
        }
    }

    /// <summary>The marker goes with its status.</summary>
    protected virtual void Leave() => world.Destroy(gameObject);
}
