using Cavebloom.Core.Model.Tasks;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A replacement decision-maker: once installed on a creature, it chooses the creature's tasks.</summary>
[Serializable]
public abstract class AI
{
    public abstract ActorTask GetNextTask();
}
