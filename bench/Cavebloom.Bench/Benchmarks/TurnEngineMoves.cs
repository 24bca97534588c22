using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Bench.Benchmarks;

/// <summary>
/// Player moves per second, each with every other actor's turn, on a 40x40 floor with 30 actors: the rate of the slow
/// end of 30 rounds after a counted warm-up, the median of three fresh processes.
/// </summary>
internal sealed class TurnEngineMoves : IBenchmark
{
    public const string Command = "turn-engine-moves";
    private const int Size = 40;
    private const int ActorCount = 30;
    private const int MovesPerBatch = 200;
    private const int WarmUpMoves = 40_000;
    private const int Rounds = 30;
    private const int MovesPerRound = 2_000;
    private const double SlowRoundPercentile = 0.9;
    private const int Processes = 3;

    public string Name => "turn_engine_player_moves_per_s";
    public string Unit => "moves/s";

    /// <summary>Rests or takes a random step whenever its plan runs out.</summary>
    private sealed class Wanderer : Actor
    {
        public Wanderer(Vector2Int pos) : base(pos) { }

        public override float Step()
        {
            task ??= MyRandom.Range(0, 2) == 0 ? new WaitTask(this, 1) : new MoveRandomlyTask(this);
            return base.Step();
        }
    }

    public double Measure() => FreshProcesses.Median(Command, Processes);

    /// <summary>In the child: the figure of this process.</summary>
    public static double MeasureHere()
    {
        var floor = BenchCave.Open(Size, Size);
        var model = GameModel.main!;
        MyRandom.SetSeed(7);
        var player = new Player(new Vector2Int(Size / 2, Size / 2));
        model.player = player;
        floor.Put(player);
        for (var i = 0; i < ActorCount; i++)
        {
            floor.Put(new Wanderer(new Vector2Int(MyRandom.Range(1, Size - 1), MyRandom.Range(1, Size - 1))));
        }
        var step = 1;
        return Throughput.SlowRoundPerSecond(() =>
        {
            for (var move = 0; move < MovesPerBatch; move++)
            {
                step = -step;
                var next = player.pos + new Vector2Int(step, 0);
                player.task = new FollowPathTask(player, next, new List<Vector2Int> { next });
                foreach (var _ in model.StepUntilPlayerChoice())
                {
                }
            }
            return MovesPerBatch;
        }, WarmUpMoves, Rounds, MovesPerRound, SlowRoundPercentile);
    }
}
