/*
 * A one-use trap: an actor's entry releases the bloats, then kills the grass with that actor as
 * the source.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.SporeBloats;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Spores;

/// <summary>Bursts into up to three Spore Bloats around it when anything but a bloat steps on it.</summary>
[Serializable]
[ObjectInfo("spores", "One man's dead brother is a fungi's feast.", "Releases three Spore Bloats when any creature steps over it.")]
public sealed class Spores : Grass, IActorEnterHandler
{
    private const int BloatCount = 3;

    public Spores(Vector2Int pos) : base(pos) { }

    public void HandleActorEnter(Actor who)
    {
        if (who is SporeBloat)
        {
            return;
        }
        // Runs before Kill because it needs the grass to be on a floor.
        Release();
        Kill(who);
    }

    private void Release()
    {
        var here = floor!;
        // With two free neighbours only two bloats appear; with none, the grass is still used up.
        var free = here.GetAdjacentTiles(pos).Where(tile => tile.CanBeOccupied()).ToList();
        // Makes the cells taken below random instead of the first three found.
        Util.Shuffle(free);
        foreach (var tile in free.Take(BloatCount))
        {
            here.Put(new SporeBloat(tile.pos));
        }
    }
}
