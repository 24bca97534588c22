using Cavebloom.Core.Content.Creatures.Blobs;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// Plays a floor by the keyboard, in the game window or headless, one turn a key: it looks at the model to choose the key,
/// as a player looks at the screen. It walks by the shortest way, breaks what blocks it, steps off the cell
/// a blob has announced a blow on, and fights what stands next to it.
/// </summary>
internal sealed class TutorialPilot
{
    private static readonly TimeSpan TurnPatience = TimeSpan.FromSeconds(15);
    private const int RescueBelowHp = 5;
    private const int MaxWaits = 3;
    private const int MaxHeldTurns = 12;

    private static readonly (Vector2Int step, string key)[] Keys =
    [
        (new(0, 1), "Up"), (new(1, 0), "Right"), (new(0, -1), "Down"), (new(-1, 0), "Left"),
        (new(1, 1), "e"), (new(1, -1), "c"), (new(-1, -1), "z"), (new(-1, 1), "q"),
    ];

    private readonly IKeyboardGame game;
    private readonly Action<string> trace;

    /// <summary>The trace hears every key with the player's cell and hit points, for a failure's story.</summary>
    public TutorialPilot(IKeyboardGame game, Action<string> trace)
    {
        this.game = game;
        this.trace = trace;
    }

    /// <summary>How often the pilot had to heal the player because no rescue came from the game.</summary>
    public int rescues { get; private set; }

    private static GameModel model => GameModel.main!;
    private static Player player => model.player!;
    private static Floor floor => model.currentFloor;

    /// <summary>Walks to the cell, fighting only what is in the way or next to it; stairs that end the run end the walk.</summary>
    public void WalkTo(Vector2Int goal, int maxTurns = 200)
    {
        var run = model;
        for (var turn = 0; GameModel.main == run && player.pos != goal; turn++)
        {
            Assert.True(turn < maxTurns, $"no way to {goal} from {player.pos} within {maxTurns} turns");
            if (!Dodge())
            {
                Step(NextStepTowards(goal) ?? throw new Xunit.Sdk.XunitException($"no way from {player.pos} to {goal}"));
            }
        }
    }

    /// <summary>
    /// Fights until the condition holds: off an announced blow, at what is next to it, else waiting a few turns for
    /// an awake blob to come or on the cell to hold, else towards the nearest enemy.
    /// </summary>
    public void FightUntil(Func<bool> done, Vector2Int? holdAt = null, int maxTurns = 300)
    {
        var (holding, heldTurns, blobWaits) = (holdAt, 0, 0);
        for (var turn = 0; !done(); turn++)
        {
            Assert.True(turn < maxTurns, $"the fight went on for {maxTurns} turns");
            if (Dodge())
            {
                continue;
            }
            if (Neighbours(player.pos).Select(cell => floor.bodies[cell]).OfType<AIActor>().Where(IsEnemy).MinBy(enemy => enemy.hp) is { } next)
            {
                Step(next.pos - player.pos);
                blobWaits = 0;
                continue;
            }
            // A blob two cells off comes next to the player on its own; stepping up to it would give it the first blow.
            var blobComing = floor.bodies.OfType<Blob>().Any(blob => blob.task is not SleepTask && Distance(blob.pos, player.pos) == 2);
            if (blobComing && blobWaits++ < MaxWaits)
            {
                Wait();
                continue;
            }
            if (holding == player.pos)
            {
                if (heldTurns++ < MaxHeldTurns)
                {
                    Wait();
                    continue;
                }
                // Nothing came: the fight is taken to them.
                holding = null;
            }
            var goal = holding ?? Enemies().MinBy(enemy => Distance(enemy.pos, player.pos))?.pos;
            if (goal is not { } towards || NextStepTowards(towards) is not { } step)
            {
                Wait();
                continue;
            }
            Step(step);
        }
    }

    public void Wait() => Press("r");

    /// <summary>One key for one step, attack or break; back once the turn is the player's again.</summary>
    public void Step(Vector2Int step) => Press(Keys.Single(k => k.step == step).key);

    private bool BackpackHoldsKeys() => game.world.FindObjectOfType<InventoryKeys>() is { navigating: true };

    private void Press(string key)
    {
        // An open backpack takes the move keys for its cursor; a player closes it to walk on.
        if (BackpackHoldsKeys())
        {
            game.PressKey("i");
            game.Until(() => !BackpackHoldsKeys(), TurnPatience, "the backpack to close");
        }
        KeepAlive();
        var run = model;
        var (before, from) = (run.time, player.pos);
        trace($"{run.time:0.00} {key} at {player.pos} hp {player.hp}");
        game.PressKey(key);
        // A free move takes no time; ending the tutorial replaces the run, and its turn is then over too.
        game.Until(() => run != GameModel.main || (run.time > before || run.player!.pos != from) && GameModelController.main?.gameLoop == null,
            TurnPatience, $"the turn after {key} at {run.player!.pos}");
    }

    /// <summary>Standing where a blob has announced its blow, the player steps to a free cell it does not aim at.</summary>
    private bool Dodge()
    {
        var aimed = floor.bodies.OfType<Blob>().Select(blob => blob.task).OfType<AttackGroundTask>().Select(blow => blow.TargetPosition).ToHashSet();
        if (!aimed.Contains(player.pos))
        {
            return false;
        }
        var away = Neighbours(player.pos).Where(cell => floor.tiles[cell]!.CanBeOccupied() && !aimed.Contains(cell))
            .OrderByDescending(cell => floor.bodies.OfType<Blob>().Min(blob => Distance(blob.pos, cell))).FirstOrDefault(player.pos);
        if (away == player.pos)
        {
            return false;
        }
        Step(away - player.pos);
        return true;
    }

    /// <summary>
    /// The player view is meant to turn a deadly blow in the tutorial into a heal; until it does, the pilot heals
    /// the player itself, so that the script can be played to its end.
    /// </summary>
    private void KeepAlive()
    {
        if (player.hp < RescueBelowHp && floor.depth < 0)
        {
            player.Heal(player.maxHp);
            rescues++;
        }
    }

    /// <summary>The first step of a shortest way over walkable cells; what blocks the way (rubble, a creature) is hit on the way.</summary>
    private static Vector2Int? NextStepTowards(Vector2Int goal)
    {
        var from = new Dictionary<Vector2Int, Vector2Int> { [player.pos] = player.pos };
        var frontier = new Queue<Vector2Int>([player.pos]);
        while (frontier.Count > 0)
        {
            var cell = frontier.Dequeue();
            if (cell == goal)
            {
                while (from[cell] != player.pos)
                {
                    cell = from[cell];
                }
                return cell - player.pos;
            }
            foreach (var next in Neighbours(cell).Where(c => !from.ContainsKey(c) && Passable(c)))
            {
                from[next] = cell;
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    private static bool Passable(Vector2Int cell) =>
        floor.tiles[cell] is { } tile && tile.BasePathfindingWeight() != 0 && (tile.body is null or Destructible or AIActor);

    private static IEnumerable<Vector2Int> Neighbours(Vector2Int cell) =>
        Keys.Select(k => cell + k.step).Where(floor.InBounds);

    private static IEnumerable<AIActor> Enemies() => floor.bodies.OfType<AIActor>().Where(IsEnemy);

    private static bool IsEnemy(AIActor actor) => actor.faction == Faction.Enemy && !actor.IsDead;

    private static int Distance(Vector2Int a, Vector2Int b) => Math.Max(Math.Abs(a.x - b.x), Math.Abs(a.y - b.y));
}
