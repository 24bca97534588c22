using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Items;

namespace Cavebloom.Core.Content.Creatures.Butterflies;

/// <summary>Used, it lets an allied butterfly out beside the user; with no free cell there it stays in the pack.</summary>
[Serializable]
[ObjectInfo("butterfly", "Delicate and gentle, this Butterfly seems drawn to you, waiting for your command.", "")]
public sealed class ItemButterfly : Item, IUsable
{
    public override string GetStats() =>
        "Summons an allied Butterfly. Every 5 turns, the Butterfly duplicates the Grass you're standing on to the four cardinally adjacent tiles.";

    public void Use(Actor a)
    {
        var here = a.floor!;
        if (Util.RandomPick(here.GetAdjacentTiles(a.pos).Where(tile => tile.CanBeOccupied()).ToList()) is not { } picked)
        {
            return;
        }
        here.Put(new Butterfly(picked.pos));
        Destroy(null);
    }
}
