using System.Diagnostics;
using Cavebloom.Core.Generation;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Input;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Game.Presentation.Scenes;
using Cavebloom.Game.Presentation.Ui.InventoryScreen;
using Cavebloom.Game.Presentation.Ui.Popup;
using Cavebloom.Game.Presentation.Views.Plants;
using Cavebloom.Platform.Geometry;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Pilot;

/// <summary>
/// Plays one whole run through the game's own input on the headless backend: the title's New Game, every depth
/// down to the last by step keys, Ezra, the won ending's card and back to the title. It reads the model to
/// choose each key, as a player reads the screen. Its one hand in the model is the test hook that heals the
/// player after every step of the turn engine, so between the turns of the creatures too, and a run ends in the
/// win or in what blocked the pilot rather than in a death.
/// </summary>
public sealed class RunPilot : IDisposable
{
    public const int LastDepth = 36;
    private const int MaxTurnsPerDepth = 4000;
    private const int MaxIdleTurns = 40;
    // A turn takes two frames once its waits end at once; a key the game does not take is given up soon.
    private const float TurnPatienceSeconds = 3f;
    private const float ScenePatienceSeconds = 60f;
    private const int KeysRemembered = 16;

    private static readonly (Vector2Int step, Key key)[] StepKeys =
    [
        (new(0, 1), Key.Up), (new(1, 0), Key.Right), (new(0, -1), Key.Down), (new(-1, 0), Key.Left),
        (new(1, 1), Key.E), (new(1, -1), Key.C), (new(-1, -1), Key.Z), (new(-1, 1), Key.Q), (Vector2Int.zero, Key.R),
    ];

    private readonly PilotGame game;
    private readonly List<string> passed = new();
    private readonly Queue<string> lastKeys = new();
    private readonly List<string> loggedErrors = new();
    private KeyboardPlay? keyboardPlay;

    /// <summary>A longer frame plays faster: the game's waits pass in fewer frames.</summary>
    public RunPilot(float frameSeconds = 1f / 30f)
    {
        game = new PilotGame(frameSeconds);
        Log.Written += RecordError;
    }

    /// <summary>The errors the game logged while the pilot played: faults the run met on its way.</summary>
    public IReadOnlyList<string> errors => loggedErrors;

    /// <summary>The places the run went through, in order: "title", "home", "depth 1" ... "won card", "title".</summary>
    public IReadOnlyList<string> stages => passed;

    /// <summary>The turns of the run so far, the floor it stopped on included.</summary>
    public int turnsPlayed { get; private set; }

    /// <summary>Hears every key with the time, the player's cell and hit points and the enemies left, for a stop's story.</summary>
    public Action<string>? trace { get; set; }

    private static GameModel model => GameModel.main ?? throw new PilotStoppedException("there is no run");

    public PilotOutcome Play(int seed, Action<DepthReport> onDepth)
    {
        var depth = 0;
        try
        {
            StartAtTitle(seed);
            while (model.stats is { won: false } && !model.player!.IsDead)
            {
                depth = model.depth;
                onDepth(PlayDepth());
            }
            if (!model.stats.won)
            {
                return new PilotOutcome(false, depth, "the player died to " + model.stats.killedBy);
            }
            EndAtTitle();
            return new PilotOutcome(true, LastDepth, "");
        }
        catch (PilotStoppedException stop)
        {
            if (GameModel.main?.player?.floor is { } where)
            {
                trace?.Invoke(FloorText.Of(where));
            }
            return new PilotOutcome(false, GameModel.main?.depth ?? depth, stop.Message, stop.unfinishableFloor);
        }
    }

    private void StartAtTitle(int seed)
    {
        game.world.scenes.LoadScene(IntroScene.Name);
        game.Frames(5);
        passed.Add("title");
        game.nextRunSeed.seed = seed;
        game.Tap(Key.Enter);
        Await(() => GameModelController.main?.CurrentFloorController != null && GameModel.main?.depth == 0, "New Game to show home");
        model.turnManager.OnStep += _ => KeepAlive();
        passed.Add("home");
    }

    /// <summary>The won ending plays to its card; Return on the card goes back to the title.</summary>
    private void EndAtTitle()
    {
        Await(() => game.world.Find(GameOverScene.CanvasName) != null, "the won ending's card");
        game.Frames(30);
        passed.Add("won card");
        game.Tap(Key.Enter);
        Await(() => game.world.activeScene.name == IntroScene.Name && game.world.Find("Canvas/" + IntroScene.NewGameButton) != null, "the title after the card");
        passed.Add("title");
    }

    private void Await(Func<bool> condition, string what)
    {
        if (!game.FramesUntil(condition, ScenePatienceSeconds))
        {
            throw new PilotStoppedException($"waited in vain for {what}");
        }
    }

    /// <summary>Turns on the current floor until the player leaves it or the run ends.</summary>
    private DepthReport PlayDepth()
    {
        var clock = Stopwatch.StartNew();
        var firstFrame = game.world.time.frameCount;
        var run = model;
        var floor = run.currentFloor;
        if (floor.depth > 0)
        {
            passed.Add("depth " + floor.depth);
        }
        var (turns, idle) = (0, 0);
        var tactics = new PilotTactics(floor);
        while (run.currentFloor == floor && run.stats is { won: false } && !run.player!.IsDead)
        {
            turnsPlayed++;
            if (turns++ > MaxTurnsPerDepth)
            {
                throw Stopped(tactics, run.player, $"still on the floor after {MaxTurnsPerDepth} turns, "
                    + PilotTactics.DescribeEnemies(floor) + "; the last keys: " + string.Join(" ", lastKeys));
            }
            CloseWhatTakesTheKeys();
            var step = tactics.Choose(run.player, out var why);
            if (step == null || !Press(step.Value))
            {
                if (step is { } refusedStep)
                {
                    tactics.Refused(run.player.pos + refusedStep);
                }
                if (idle++ > MaxIdleTurns)
                {
                    throw Stopped(tactics, run.player, step == null ? why : $"the step {step} at {run.player.pos} was not taken");
                }
                Press(Vector2Int.zero);
                continue;
            }
            idle = 0;
        }
        return new DepthReport(floor.depth, turns, game.world.time.frameCount - firstFrame, clock.Elapsed.TotalSeconds);
    }

    /// <summary>A floor the pilot gives up on is told apart from one no sequence of the player's actions could finish, which is printed.</summary>
    private static PilotStoppedException Stopped(PilotTactics tactics, Player player, string reason) =>
        tactics.AnyWayToFinish(player)
            ? new PilotStoppedException("the pilot sees no way: " + reason)
            : new PilotStoppedException("there is no way: " + reason, FloorText.Of(player.floor!));

    /// <summary>A popup or the harvest choice takes the keys first: Escape closes it; an open backpack is closed by I.</summary>
    private void CloseWhatTakesTheKeys()
    {
        // Each of them takes the keyboard's focus while open, so with the play's keys on top there is none to look for.
        if (PlayHasTheKeys())
        {
            return;
        }
        for (var tries = 0; tries < 5 && (game.world.FindObjectsWithTag(PopupController.Tag).Count > 0 || game.world.FindObjectOfType<PlantUIController>() != null); tries++)
        {
            game.Tap(Key.Escape);
        }
        if (game.world.FindObjectOfType<InventoryKeys>() is { navigating: true })
        {
            game.Tap(Key.I);
        }
    }

    private bool PlayHasTheKeys()
    {
        if (keyboardPlay is not { destroyed: false })
        {
            keyboardPlay = game.world.FindObjectOfType<KeyboardPlay>();
        }
        return keyboardPlay != null && game.world.focus.IsTop(keyboardPlay);
    }

    /// <summary>One key for one turn; true once the turn has come back to the player after taking game time.</summary>
    private bool Press(Vector2Int step)
    {
        var run = model;
        var player = run.player!;
        var (time, from, floor) = (run.time, player.pos, run.currentFloor);
        var key = StepKeys.First(k => k.step == step).key;
        Remember($"{key}@{from}:{player.task?.GetType().Name}");
        trace?.Invoke($"{run.time:0.##} {key} at {from} hp {player.hp}/{player.maxHp} " + PilotTactics.DescribeEnemies(floor));
        game.Tap(key);
        var tookTurn = game.FramesUntil(() => GameModel.main != run || run.stats.won || player.IsDead || run.currentFloor != floor
            || GameModelController.main?.gameLoop == null && (run.time > time || player.pos != from), TurnPatienceSeconds);
        if (run.currentFloor != floor && !run.stats.won)
        {
            Await(() => GameModelController.main?.CurrentFloorController?.floor == run.currentFloor && GameModelController.main.gameLoop == null, "the next floor's view");
        }
        return tookTurn;
    }

    private void Remember(string keyPress)
    {
        lastKeys.Enqueue(keyPress);
        if (lastKeys.Count > KeysRemembered)
        {
            lastKeys.Dequeue();
        }
    }

    /// <summary>The test hook: the player is healed to full after each step of the turn engine, so no run is lost to a pile of blows.</summary>
    private void KeepAlive()
    {
        if (GameModel.main?.player is { IsDead: false } player && player.hp < player.maxHp)
        {
            // A true heal, so it also cures what healing cures (an infection's bites would pile up otherwise).
            player.Heal(player.maxHp - player.hp);
        }
    }

    private void RecordError(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            lock (loggedErrors)
            {
                loggedErrors.Add($"depth {GameModel.main?.depth}: {message}");
            }
        }
    }

    public void Dispose()
    {
        Log.Written -= RecordError;
        game.Dispose();
        GameModel.main = null;
    }
}
