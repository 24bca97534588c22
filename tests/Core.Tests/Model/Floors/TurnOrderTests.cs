using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Tests.Fixtures;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Model.Floors;

/// <summary>
/// The turn engine keeps the floor's steppables, and apart from them its plants, in queues; after any mix of changes it
/// must pick what the pairwise fold over everything in play picks, equal times, NaN and priority ties included.
/// </summary>
public class TurnOrderTests
{
    private const int Side = 8;
    // Few values, so that times and priorities often tie; zero of both signs, which are equal, and NaN.
    private static readonly float[] Times = [0f, -0f, 1f, 1f, 2f, 2.5f, float.PositiveInfinity, float.NaN];
    private static readonly float[] Priorities = [10f, 50f, 50f, 60f, float.NaN];

    /// <summary>A body whose time and priority the test sets; it reports a new priority as the kinds that derive it from their task do.</summary>
    private sealed class Adjustable : Actor
    {
        private float priority = 50f;

        public Adjustable(Vector2Int pos) : base(pos) { }

        public override float turnPriority => priority;

        public void SetPriority(float value)
        {
            priority = value;
            floor?.SteppableChanged(this);
        }
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void After_random_changes_the_queue_picks_what_the_fold_picks(int seed, bool awayFromHome)
    {
        using var run = new TestRun(OpenRoom());
        var home = run.floor;
        var player = run.AddPlayer(0, 0);
        if (awayFromHome)
        {
            // The home floor's plants go on growing, and count before what acts where the player is.
            run.model.cave = TextMap.Build(1, OpenRoom());
            run.model.PutPlayerAt(1);
        }
        var here = run.model.currentFloor;
        var random = new System.Random(seed);
        var onFloor = new List<Body>();
        var asked = 0;
        for (var change = 0; change < 4000; change++)
        {
            switch (random.Next(6))
            {
                case 0 when onFloor.Count < Side * Side / 2:
                    // Plants too: the home floor's plants are also asked for on their own, before the current floor.
                    var isPlant = random.Next(3) == 0;
                    var floor = isPlant ? home : here;
                    var cell = Pick(floor.tiles.Where(tile => tile.CanBeOccupied()).ToArray(), random).pos;
                    Body added = isPlant ? new TestPlant(cell) : new Adjustable(cell);
                    ((ISteppable)added).timeNextAction = Pick(Times, random);
                    floor.Put(added);
                    onFloor.Add(added);
                    break;
                case 1 when onFloor.Count > 0:
                    var removed = onFloor[random.Next(onFloor.Count)];
                    removed.floor!.Remove(removed);
                    onFloor.Remove(removed);
                    break;
                case 2 when onFloor.Count > 0:
                    (Pick(onFloor.ToArray(), random) as Adjustable)?.SetPriority(Pick(Priorities, random));
                    break;
                case 3:
                    // The player's NaN would stop every later time from counting; it keeps to real times.
                    player.timeNextAction = Pick(Times[..^1], random);
                    break;
                default:
                    if (onFloor.Count > 0)
                    {
                        ((ISteppable)Pick(onFloor.ToArray(), random)).timeNextAction = Pick(Times, random);
                    }
                    break;
            }
            // Asked after most changes, and sometimes only after several, as the engine asks.
            if (random.Next(4) > 0)
            {
                Assert.Same(Fold(run.model), run.model.turnManager.FindActiveEntity());
                asked++;
            }
        }
        Assert.True(asked > 2000);
    }

    [Fact]
    public void A_steppable_put_back_on_its_floor_ties_from_its_new_place()
    {
        using var run = new TestRun(".....");
        var player = run.AddPlayer(0, 0);
        player.timeNextAction = 5;
        var first = new Adjustable(new Vector2Int(1, 0));
        var second = new Adjustable(new Vector2Int(2, 0));
        run.floor.PutAll(first, second);
        Assert.Same(second, run.model.turnManager.FindActiveEntity());

        run.floor.Remove(first);
        first.pos = new Vector2Int(3, 0);
        run.floor.Put(first);

        Assert.Same(first, run.model.turnManager.FindActiveEntity());
    }

    [Fact]
    public void Negative_infinite_and_tiny_times_and_priorities_keep_their_order()
    {
        using var run = new TestRun(OpenRoom());
        var player = run.AddPlayer(0, 0);
        player.timeNextAction = 100;
        float[] values = [float.NegativeInfinity, -3f, -1e-45f, -0f, 0f, 1e-45f, 3f, float.PositiveInfinity];
        var actors = Enumerable.Range(0, values.Length).Select(x => new Adjustable(new Vector2Int(x, 1))).ToArray();
        run.floor.PutAll(actors);
        var random = new System.Random(5);
        for (var change = 0; change < 500; change++)
        {
            var actor = Pick(actors, random);
            if (random.Next(2) == 0)
            {
                actor.timeNextAction = Pick(values[..^1], random);
            }
            else
            {
                actor.SetPriority(Pick(values, random));
            }
            Assert.Same(Fold(run.model), run.model.turnManager.FindActiveEntity());
        }
    }

    private static string[] OpenRoom() => Enumerable.Repeat(new string('.', Side), Side).ToArray();

    private static T Pick<T>(T[] values, System.Random random) => values[random.Next(values.Length)];

    /// <summary>The rule as it reads: the earlier time, else on equal times the lower priority, else the later one.</summary>
    private static ISteppable Fold(GameModel model)
    {
        ISteppable? chosen = null;
        foreach (var next in model.GetAllEntitiesInPlay())
        {
            if (chosen == null)
            {
                chosen = next;
            }
            else if (next.timeNextAction != chosen.timeNextAction)
            {
                if (next.timeNextAction < chosen.timeNextAction)
                {
                    chosen = next;
                }
            }
            else if (!(chosen.turnPriority < next.turnPriority))
            {
                chosen = next;
            }
        }
        return chosen!;
    }
}
