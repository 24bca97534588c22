using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Rules.Statuses.Debuffs;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.PushPlayerGrass;

/// <summary>
/// Each turn shoves creatures one cell away from every wall beside it: first the one just beyond it, then the
/// one on it. The player and bodies that are not creatures stay put. Nothing in the game grows it.
/// </summary>
public sealed class PushPlayerGrass : Grass, ISteppable
{
    public PushPlayerGrass(Vector2Int pos) : base(pos) { }

    public float timeNextAction { get; set => SetStepTime(ref field, value); }

    public float turnPriority => 11f;

    public float Step()
    {
        foreach (var wall in floor!.GetCardinalNeighbors(pos).OfType<Wall>().ToList())
        {
            var away = pos - wall.pos;
            Shove(floor.bodies[pos + away] as AIActor, away);
            Shove(actor as AIActor, away);
        }
        return 1;
    }

    /// <summary>Surprised whether or not the cell ahead lets it move; a shove off the floor's edge is no move.</summary>
    private void Shove(AIActor? creature, Vector2Int away)
    {
        if (creature == null)
        {
            return;
        }
        var target = creature.pos + away;
        if (floor!.InBounds(target))
        {
            creature.pos = target;
        }
        creature.statuses.Add(new SurprisedStatus());
        RaiseNoteworthyAction();
    }
}
