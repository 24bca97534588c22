using Cavebloom.Core.Generation.Bags;
using Cavebloom.Core.Generation.EncounterCatalogue;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Generation;

/// <summary>
/// Builds every floor of a run from its per-depth seed and recipe. The stream is reseeded for each floor, so the
/// only thing one floor hands the next is the encounter bags, whose discounts last the whole run.
/// </summary>
[Serializable]
public sealed partial class FloorGenerator
{
    private const int MaxAttempts = 20;
    private const int SkippedTipWalkTiles = 5;

    public readonly EncounterGroupShared shared;
    /// <summary>The band of the floor being built, or built last.</summary>
    public EncounterGroup? EncounterGroup;
    public readonly List<int> floorSeeds;
    public readonly EncounterGroup earlyGame;
    public readonly EncounterGroup everything;
    public readonly EncounterGroup midGame;
    [NonSerialized] internal List<Func<Floor>> floorGenerators;

    /// <summary>Keeps the run's own seed list, not a copy; draws nothing.</summary>
    public FloorGenerator(List<int> floorSeeds)
    {
        this.floorSeeds = floorSeeds;
        shared = new EncounterGroupShared();
        earlyGame = EncounterGroup.EarlyGame().AssignShared(shared);
        everything = EncounterGroup.EarlyMidMixed().AssignShared(shared);
        midGame = EncounterGroup.MidGame().AssignShared(shared);
        floorGenerators = InitFloorGenerators();
    }

    /// <summary>After a load: the recipes again, and seeds for depths that a save from an older version lacks.</summary>
    public void HandleDeserialized()
    {
        floorGenerators = InitFloorGenerators();
        while (floorSeeds.Count < floorGenerators.Count)
        {
            floorSeeds.Add(MyRandom.Next());
        }
    }

    /// <param name="failedAttempt">Hears each failed attempt, logged already, so the caller can keep it for the depth popup.</param>
    public Floor generateCaveFloor(int depth, Action<Exception>? failedAttempt = null)
    {
        if (depth < 0 || depth >= floorGenerators.Count || depth >= floorSeeds.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(depth), depth, "No seed or recipe for this depth");
        }
        EncounterGroup = depth <= 12 ? earlyGame : depth <= 24 ? everything : midGame;
        Log.Info("Depth " + depth + " seed " + floorSeeds[depth].ToString("x"));
        MyRandom.SetSeed(floorSeeds[depth]);
        var floor = RunWithRetries(floorGenerators[depth], failedAttempt);
        if (floor.depth != depth)
        {
            throw new InvalidOperationException("floorGenerator depth " + depth + " is marked as depth " + floor.depth);
        }
        AddTipSignpost(floor);
        return floor;
    }

    /// <summary>
    /// A failed attempt is retried on the stream as it stands (one draw further); what it drew from the bags
    /// stays drawn. The last failure reaches the caller.
    /// </summary>
    private static Floor RunWithRetries(Func<Floor> recipe, Action<Exception>? failedAttempt)
    {
        for (var attempt = 1; attempt < MaxAttempts; attempt++)
        {
            try
            {
                return recipe();
            }
            catch (Exception exception)
            {
                Report(exception, failedAttempt);
                MyRandom.Next();
            }
        }
        try
        {
            return recipe();
        }
        catch (Exception exception)
        {
            Report(exception, failedAttempt);
            throw;
        }
    }

    private static void Report(Exception exception, Action<Exception>? failedAttempt)
    {
        Log.Exception(exception);
        failedAttempt?.Invoke(exception);
    }

    /// <summary>On the first free plain ground a few steps from where the player arrives.</summary>
    private static void AddTipSignpost(Floor floor)
    {
        if (!Tips.tipMap.TryGetValue(floor.depth, out var tip))
        {
            return;
        }
        var start = floor.upstairs?.landing ?? new Vector2Int(3, floor.height / 2);
        var spot = floor.BreadthFirstSearch(start)
            .Skip(SkippedTipWalkTiles)
            .FirstOrDefault(tile => tile is Ground && tile.CanBeOccupied() && tile.grass == null);
        if (spot != null)
        {
            floor.Put(new Signpost(spot.pos, tip));
        }
    }

    private EncounterGroup group =>
        EncounterGroup ?? throw new InvalidOperationException("No depth band chosen: floors are built through generateCaveFloor");

    /// <summary>Draws a routine from the bag, cutting its chance, and runs it on the room at once.</summary>
    private static void DrawAndRun(EncounterBag? bag, float reduceChanceBy, Floor floor, Room room) =>
        Require(bag).GetRandomAndDiscount(reduceChanceBy)(floor, room);

    private static EncounterBag Require(EncounterBag? bag) =>
        bag ?? throw new InvalidOperationException("The depth band has no such bag");

    private static void RunAll(IEnumerable<Encounter> encounters, Floor floor, Room room)
    {
        foreach (var encounter in encounters)
        {
            encounter(floor, room);
        }
    }
}
