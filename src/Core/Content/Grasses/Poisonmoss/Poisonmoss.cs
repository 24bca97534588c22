/*
 * A self-spreading grass driven by Step, which works in a fixed order: poison the stander, then
 * die if enclosed, otherwise perhaps spread. Step reads the surrounding block once and uses it for
 * both the enclosure test and Spread. A converted cell gets a new moss that steps on its own
 * schedule.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Creatures.Spiders;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Grasses.Poisonmoss;

/// <summary>
/// Poisons its stander every turn and, every sixth turn, turns a neighbouring grass into moss. Walled in by
/// walls and moss on all eight sides, it dies.
/// </summary>
[Serializable]
[ObjectInfo("poisonmoss", "", "Applies Poison to the creature standing over it every turn.\nGradually turns adjacent Grass into Poisonmoss.\nDies if surrounded by Walls and/or other Poisonmoss.")]
public sealed class Poisonmoss : Grass, ISteppable
{
    private const int SpreadPeriod = 6;
    private const int FullBlock = 9;

    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }

    public Poisonmoss(Vector2Int pos) : base(pos)
    {
        // The first step falls one time unit after creation, so new moss does not act at the
        // moment it is placed.
        timeNextAction = timeCreated + 1;
    }

    public static bool CanOccupy(Tile tile) => tile is Ground;

    public float turnPriority => 50;

    public float Step()
    {
        if (actor is { } stander)
        {
            RaiseNoteworthyAction();
            stander.statuses.AddStacks(1, static stacks => new PoisonedStatus(stacks));
        }
        var here = floor!;
        var block = here.BlockAround(pos);
        // A block of fewer than nine cells never counts as enclosed. The centre passes the test
        // because this moss grows there.
        if (block.cellCount == FullBlock && block.All(new WallOrMoss()))
        {
            KillSelf();
        }
        else if (age % SpreadPeriod == SpreadPeriod - 1)
        {
            // Reached at ages 5, 11, 17 and so on, where the remainder by 6 is 5.
            Spread(here, block);
        }
        return 1;
    }

    private readonly struct WallOrMoss : AdjacentBlock.ITileTest
    {
        public bool Accepts(Tile tile) => tile.grass is Poisonmoss || tile.BasePathfindingWeight() == 0;
    }

    /// <summary>Only over other grass, never onto bare ground.</summary>
    private void Spread(Floor here, AdjacentBlock block)
    {
        // With no eligible neighbour, this chance is lost until the next period.
        if (block.RandomPick(static tile => tile is Ground && tile.grass != null && tile.grass is not Poisonmoss) is not { } victimTile)
        {
            return;
        }
        RaiseNoteworthyAction();
        victimTile.grass!.Kill(this);
        here.Put(new Poisonmoss(victimTile.pos));
    }
}
