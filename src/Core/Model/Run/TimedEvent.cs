using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Run;

/// <summary>A callback due at a game time, owned by an entity.</summary>
[Serializable]
public sealed class TimedEvent
{
    public readonly float time;
    public readonly Action action;
    public readonly Entity owner;

    public TimedEvent(Entity owner, float time, Action action)
    {
        this.owner = owner;
        this.time = time;
        this.action = action;
    }

    public bool IsInvalid() => owner.floor != GameModel.main?.currentFloor;

    public void UnregisterFromOwner() => owner.timedEvents.Remove(this);
}
