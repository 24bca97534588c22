using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Creatures.Corals;

/// <summary>
/// A grass that spreads by a birth rule, every 8 time units, onto ground with exactly three moss-or-coral cells
/// around it, and hardens into coral at its second step.
/// </summary>
[Serializable]
public sealed class Coralmoss : Grass, ISteppable
{
    private const float StepInterval = 8;
    private const int Births = 3;

    public Coralmoss(Vector2Int pos) : base(pos)
    {
        timeNextAction = timeCreated + StepInterval;
    }

    public float timeNextAction { get; set => SetStepTime(ref field, value); }

    public float turnPriority => 50;

    /// <summary>Ground with no coral on it; other bodies do not keep the moss away.</summary>
    public static bool CanOccupy(Tile tile) => tile is Ground && tile.body is not Coral;

    /// <summary>The cells of the tile's 3x3 block, itself included, holding moss or coral.</summary>
    public int NumCoralmossNeighbors(Tile tile) =>
        tile.floor!.BlockAround(tile.pos).Count(static near => near.grass is Coralmoss || near.body is Coral);

    /// <summary>Cells are tested as the new moss goes down, so moss put earlier in the step counts for later cells.</summary>
    public float Step()
    {
        var here = floor!;
        var spread = false;
        foreach (var tile in here.BlockAround(pos))
        {
            if (!CanOccupy(tile) || tile.grass is Coralmoss || NumCoralmossNeighbors(tile) != Births)
            {
                continue;
            }
            if (!spread)
            {
                RaiseNoteworthyAction();
                spread = true;
            }
            here.Put(new Coralmoss(tile.pos));
        }
        if (age > StepInterval)
        {
            GameModel.RequireMain().EnqueueEvent(Harden);
        }
        return StepInterval;
    }

    private void Harden()
    {
        if (floor is not { } here || IsDead)
        {
            return;
        }
        here.Put(new Coral(pos));
        KillSelf();
    }
}
