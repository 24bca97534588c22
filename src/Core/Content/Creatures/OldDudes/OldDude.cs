using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.OldDudes;

/// <summary>A harmless wanderer who, when the player taps him, shows the layout of the whole floor.</summary>
[Serializable]
[ObjectInfo(null, "", "An old dude. Looks like he's seen his way around the caves a few times.")]
public sealed class OldDude : AIActor
{
    public OldDude(Vector2Int pos) : base(pos)
    {
        SetTasks(new MoveRandomlyTask(this));
    }

    public override ActorTask GetNextTask() => new MoveRandomlyTask(this);

    /// <summary>Every tile never seen becomes explored; tiles in sight stay in sight.</summary>
    public void RevealFloor()
    {
        foreach (var tile in floor!.tiles.Where(tile => tile.visibility == TileVisiblity.Unexplored))
        {
            tile.visibility = TileVisiblity.Explored;
        }
    }
}
