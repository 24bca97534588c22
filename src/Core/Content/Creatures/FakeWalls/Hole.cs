/*
 * Stands in as the floor tile where a fake wall broke, and reacts to actors that enter it.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Content.Creatures.FakeWalls;

/// <summary>The passage a broken fake wall leaves; stepping onto it leads nowhere yet.</summary>
[Serializable]
[ObjectInfo(null, "", "Weakened stone has collapsed here, opening up a previously sealed off pathway. But why was it sealed off...?")]
public sealed class Hole : Tile, IActorEnterHandler
{
    public Hole(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        // Creatures other than the player pass without effect, and for the player only a log line
        // is written; position and floor stay unchanged.
        if (who is Player)
        {
            Log.Info("transport player!");
        }
    }
}
