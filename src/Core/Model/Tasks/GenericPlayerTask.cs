using Cavebloom.Core.Model.Actors;

namespace Cavebloom.Core.Model.Tasks;

/// <summary>A one-shot task the play field gives the player for an on-top action; never saved.</summary>
public sealed class GenericPlayerTask : GenericTask
{
    public GenericPlayerTask(Player player, Action action) : base(player, action) { }
}
