using System.Diagnostics;
using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors.Tiles;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Random legal play on depths 1 to 36 of ten pinned runs, each built as a new game builds it, timing every player
/// turn in the model: from the choice to the next call for one, every actor and timed event between included, no waits.
/// </summary>
internal static class GeneratedPlay
{
    private const int FirstSeed = 1;
    private const int RunCount = 10;
    private const int TurnsPerDepth = 200;
    private const int WarmUpSeed = 0;
    // Random play walks into everything; a player this tough, healed before each turn, reaches the deepest floor.
    private const int PlayerHp = 1000;
    private const int MedianDepth = 35;

    private static readonly Lazy<PlayedTurns> Played = new(PlayAll);

    public static double Percentile99() => Percentile(Played.Value.all, 0.99);

    public static double Slowest() => Played.Value.all[^1];

    /// <summary>The median turn on one of the most crowded floors.</summary>
    public static double MedianAtDepth35() => Percentile(Played.Value.atMedianDepth, 0.5);

    private static double Percentile(double[] sorted, double percentile) => sorted[(int)Math.Ceiling(sorted.Length * percentile) - 1];

    private static PlayedTurns PlayAll()
    {
        // The first turns of a process run code the JIT has not compiled or optimised yet; a player meets that once
        // in a session, not on every turn, so one whole run is played unmeasured first.
        Play(WarmUpSeed, TurnsPerDepth, new TurnTimes());
        var times = new TurnTimes();
        for (var seed = FirstSeed; seed < FirstSeed + RunCount; seed++)
        {
            Play(seed, TurnsPerDepth, times);
        }
        return new PlayedTurns(Sorted(times.all), Sorted(times.atMedianDepth));
    }

    private static double[] Sorted(List<double> milliseconds) => milliseconds.Order().ToArray();

    // Optimised at once: a loop of the bench itself compiled anew in the middle of a turn would count as that turn's.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Play(int seed, int turnsPerDepth, TurnTimes times)
    {
        var model = GameModel.GenerateNewGameAndSetMain(seed);
        // A player has one run in memory; the runs this bench played before are its own garbage, not this run's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var player = model.player!;
        player.baseMaxHp = PlayerHp;
        var choices = new Random(seed);
        var clock = new Stopwatch();
        for (var depth = 1; depth <= GeneratedRun.DeepestDepth && !player.IsDead; depth++)
        {
            model.PutPlayerAt(depth);
            var floor = model.currentFloor;
            for (var turn = 0; turn < turnsPerDepth && model.currentFloor == floor && !player.IsDead; turn++)
            {
                player.hp = player.maxHp;
                var choice = RandomLegalChoice(player, choices);
                clock.Restart();
                player.task = choice;
                foreach (var _ in model.StepUntilPlayerChoice())
                {
                }
                times.Add(depth, clock.Elapsed.TotalMilliseconds);
            }
        }
    }

    /// <summary>A blow at a neighbour now and then, else mostly a step that keeps off the stairs, else a wait.</summary>
    private static ActorTask RandomLegalChoice(Player player, Random choices)
    {
        var floor = player.floor!;
        var neighbours = floor.AdjacentActors(player.pos).Where(actor => actor != player).ToList();
        if (neighbours.Count > 0 && choices.Next(3) == 0)
        {
            return new AttackTask(player, neighbours[choices.Next(neighbours.Count)]);
        }
        var steps = floor.GetAdjacentTiles(player.pos).Where(tile => tile.CanBeOccupied() && tile is not Staircase).ToList();
        return steps.Count > 0 && choices.Next(4) != 0
            ? new MoveToTargetTask(player, steps[choices.Next(steps.Count)].pos)
            : new WaitTask(player, 1);
    }

    private sealed class TurnTimes
    {
        // Sized for every turn up front: growing them would leave large garbage for a timed turn to collect.
        public readonly List<double> all = new(RunCount * GeneratedRun.DeepestDepth * TurnsPerDepth);
        public readonly List<double> atMedianDepth = new(RunCount * TurnsPerDepth);

        public void Add(int depth, double milliseconds)
        {
            all.Add(milliseconds);
            if (depth == MedianDepth)
            {
                atMedianDepth.Add(milliseconds);
            }
        }
    }

    private sealed record PlayedTurns(double[] all, double[] atMedianDepth);
}
