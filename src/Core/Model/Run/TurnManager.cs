using System.Runtime.Serialization;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Logging;

namespace Cavebloom.Core.Model.Run;

/// <summary>
/// Picks the steppable due earliest, advances the clock to it and lets it act, until the player must choose.
/// The stepping is an iterator of waits; the game honours them, tests and the bench ignore them.
/// </summary>
[Serializable]
public sealed class TurnManager
{
    public const float JUICE_STAGGER_SECONDS = 0.02f;
    public const float GAME_TIME_TO_SECONDS_WAIT_SCALE = 0.2f;
    private const int MaxPasses = 1000;

    public readonly GameModel model;
    [field: NonSerialized] public event Action? OnPlayersChoice;
    [field: NonSerialized] public event Action<ISteppable>? OnStep;
    [field: NonSerialized] public event Action? OnTimePassed;
    [field: NonSerialized] public event Action<CannotPerformActionException>? OnPlayerCannotPerform;
    // Saves of earlier builds lack these two.
    [OptionalField] public ISteppable? activeEntity;
    [OptionalField] public bool forceStaggerThisTurn;
    [NonSerialized] public Exception? latestException;

    public TurnManager(GameModel model)
    {
        this.model = model;
    }

    /// <summary>
    /// Earliest time, then the lower priority; a full tie goes to the later one in the order of
    /// <see cref="GameModel.GetAllEntitiesInPlay"/>: the home floor's plants, then the current floor's steppables.
    /// </summary>
    public ISteppable FindActiveEntity()
    {
        var earliest = new EarliestSteppable();
        // The home floor lists its plants in the same order as its bodies, as both take them in and out together.
        model.home?.turnOrder.FoldPlants(ref earliest);
        model.currentFloor.turnOrder.Fold(ref earliest);
        return earliest.chosen ?? throw new InvalidOperationException("Nothing in play can act; the run has no player on its floor");
    }

    public IEnumerable<StepWait> StepUntilPlayersChoice()
    {
        try
        {
            using var inner = StepUntilPlayersChoiceImpl().GetEnumerator();
            while (!model.player!.IsDead && Resume(inner))
            {
                yield return inner.Current;
            }
        }
        finally
        {
            OnPlayersChoice?.Invoke();
        }
    }

    /// <summary>An unexpected exception ends the routine; it is logged and kept for the depth popup.</summary>
    private bool Resume(IEnumerator<StepWait> inner)
    {
        try
        {
            return inner.MoveNext();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            latestException = exception;
            return false;
        }
    }

    public IEnumerable<StepWait> StepUntilPlayersChoiceImpl()
    {
        yield return StepWait.Frame;
        model.DrainEventQueue();
        var passes = 0;
        var isFirstPass = true;
        var player = model.player!;
        while (true)
        {
            if (passes > MaxPasses && !player.IsDead)
            {
                Log.Info("Stopping step because it's been 1000 turns since player had a turn");
                yield break;
            }
            if (player.IsDead && !model.GetAllEntitiesInPlay().Any())
            {
                // The player died on a floor where nothing else acts: the run is over, not broken.
                yield break;
            }
            passes++;
            var active = FindActiveEntity();
            activeEntity = active;
            if (model.time > active.timeNextAction)
            {
                Log.Error("time is " + model.time + " but " + active + " had a turn at " + active.timeNextAction);
                active.timeNextAction = model.time;
            }
            if (model.time != active.timeNextAction)
            {
                if (!isFirstPass && !IsPlayerInLongRestOrWalk(active, player))
                {
                    yield return StepWait.Seconds(active.timeUntilTurn() * GAME_TIME_TO_SECONDS_WAIT_SCALE);
                }
                model.time = active.timeNextAction;
                OnTimePassed?.Invoke();
                model.timedEvents.FireDue(model);
            }
            // Tested once a step: most steppables are creatures deep in the kinds, and each test climbs them.
            var entity = active as Entity;
            if (active != player && entity is { IsDead: true })
            {
                // A timed event that came due as the clock moved on killed it; the dead take no step.
                activeEntity = null;
                continue;
            }
            if (active == player && player.task == null)
            {
                yield break;
            }
            if (!TryStep(active, player))
            {
                yield break;
            }
            model.DrainEventQueue();
            OnStep?.Invoke(active);
            // Sight is asked last: most steps on a crowded floor are grasses', which wait only when forced to.
            if (!isFirstPass && entity != null && (entity is Actor || forceStaggerThisTurn) && active is not INoTurnDelay && entity.isVisible)
            {
                forceStaggerThisTurn = false;
                yield return StepWait.Seconds(JUICE_STAGGER_SECONDS);
            }
            activeEntity = null;
            isFirstPass = false;
        }
    }

    /// <summary>Long rests and long walks of the player run without the real-time wait.</summary>
    private static bool IsPlayerInLongRestOrWalk(ISteppable active, Player player) =>
        active == player && player.task switch
        {
            WaitTask wait => wait.Turns > 3,
            FollowPathTask walk => walk.path.Count > 10,
            _ => false,
        };

    /// <summary>One step with the rules' refusals handled; false when the routine must end for the player.</summary>
    private bool TryStep(ISteppable active, Player player)
    {
        try
        {
            if (active == player)
            {
                return player.TryTakeTurn();
            }
            active.DoStep();
        }
        catch (NoActionException)
        {
            active.timeNextAction += 1f;
            Log.Warning(active + " NoActionException");
        }
        catch (CannotPerformActionException refusal)
        {
            if (active == player)
            {
                OnPlayerCannotPerform?.Invoke(refusal);
                return false;
            }
            active.timeNextAction += 1f;
        }
        catch (ActorDiedException)
        {
        }
        return true;
    }
}
