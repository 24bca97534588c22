using System.Runtime.CompilerServices;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Rules;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run.Saving;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Model.Actors;

/// <summary>A body that acts on the game clock through a queue of tasks.</summary>
[Serializable]
public abstract class Actor : Body, ISteppable
{
    public static readonly ActionCosts StaticActionCosts = new()
    {
        [ActionType.MOVE] = 1f,
        [ActionType.ATTACK] = 1f,
        [ActionType.WAIT] = 1f,
        [ActionType.GENERIC] = 1f,
    };

    [field: FormerlySavedAs("m_timeNextAction")]
    public float timeNextAction { get; set => SetStepTime(ref field, value); }
    public readonly StatusList statuses;
    private readonly List<ActorTask> taskQueue = new();
    [field: NonSerialized] public event Action<ActorTask?>? OnSetTask;
    public Faction faction = Faction.Neutral;
    [field: NonSerialized] public event Action<Vector2Int>? OnAttackGround;
    [NonSerialized] private WaitBaseAction? _waitAction;
    [NonSerialized] private WaitBaseAction? _replacingWait;
    [NonSerialized] private MoveBaseAction? _move;
    [NonSerialized] private AttackBaseAction? _attack;
    [NonSerialized] private WaitTask? _plannedWait;

    /// <summary>
    /// The task the actor last dropped when it was done: creatures plan the same few tasks turn after turn, so a
    /// new task of its kind takes it up again when it is just what the new one would be. Nothing else holds it.
    /// </summary>
    [NonSerialized] internal ActorTask? endedTask;

    protected Actor(Vector2Int pos) : base(pos)
    {
        statuses = new StatusList(this);
        hp = baseMaxHp = 8;
        timeNextAction = timeCreated;
    }

    public virtual float turnPriority => 50f;

    protected virtual ActionCosts actionCosts => StaticActionCosts;

    public override int maxHp => Modifiers.Fold<IMaxHPModifier, int>(this, baseMaxHp);

    protected override void ListModifiers(List<object?> modifiers, bool keeping)
    {
        base.ListModifiers(modifiers, keeping);
        // One by one: a list of statuses is no collection of objects to AddRange, which would box an enumerator.
        foreach (var status in statuses.list)
        {
            modifiers.Add(status);
        }
        modifiers.Add(keeping ? ModifierCache.TaskPlace : task);
    }

    public virtual ActorTask? task
    {
        get => taskQueue.Count > 0 ? taskQueue[0] : null;
        set
        {
            if (value == null)
            {
                ClearTasks();
            }
            else
            {
                SetTasks(value);
            }
        }
    }

    public IReadOnlyList<ActorTask> tasks => taskQueue;

    /// <summary>
    /// A plain wait holds nothing but its actor, and creatures wait on most turns, so each actor keeps one for its
    /// tasks. A modifier that replaces an action makes a new one: the player tells a replaced action by its identity.
    /// </summary>
    public WaitBaseAction waitAction => _waitAction ??= new WaitBaseAction(this);

    /// <summary>A second kept wait, for a modifier that replaces the actor's own wait: it must be told apart from it.</summary>
    internal WaitBaseAction replacingWait => _replacingWait ??= new WaitBaseAction(this);

    /// <summary>
    /// The actor's tasks ask for a move or a blow on most steps, and each is performed in the step that asks for it,
    /// so each actor keeps one of each, aimed anew at every ask. A modifier that replaces an action makes a new one.
    /// </summary>
    internal MoveBaseAction MoveTo(Vector2Int cell) => (_move ??= new MoveBaseAction(this, cell)).AimedAt(cell);

    /// <inheritdoc cref="MoveTo"/>
    internal AttackBaseAction AttackOf(Body target) => (_attack ??= new AttackBaseAction(this, target)).AimedAt(target);

    /// <summary>
    /// A plain wait for the actor's own plans: creatures plan one on most turns and drop it once waited, so each keeps
    /// one, and makes another only while its own is still queued.
    /// </summary>
    internal WaitTask PlannedWait(int turns)
    {
        if (_plannedWait == null || taskQueue.Contains(_plannedWait))
        {
            return _plannedWait = new WaitTask(this, turns);
        }
        return _plannedWait.Restarted(turns);
    }

    public void SetTasks(params ReadOnlySpan<ActorTask> newTasks)
    {
        taskQueue.Clear();
        taskQueue.AddRange(newTasks);
        AfterTasksChanged();
    }

    public void ClearTasks() => SetTasks();

    public void InsertTasks(params ReadOnlySpan<ActorTask> newTasks)
    {
        taskQueue.InsertRange(0, newTasks);
        AfterTasksChanged();
    }

    public virtual void TaskChanged() => OnSetTask?.Invoke(task);

    public virtual void GoToNextTask()
    {
        var current = taskQueue[0];
        current.Ended();
        // The task is still first unless its end changed the queue; a search is needed only then.
        if (taskQueue.Count > 0 && ReferenceEquals(taskQueue[0], current))
        {
            taskQueue.RemoveAt(0);
        }
        else
        {
            taskQueue.Remove(current);
        }
        endedTask = current;
        AfterTasksChanged();
    }

    /// <summary>Some kinds take their turn priority from their task.</summary>
    private void AfterTasksChanged()
    {
        floor?.SteppableChanged(this);
        TaskChanged();
    }

    public float GetActionCost(ActionType type) => ActionCostLookup.CostOf(this, actionCosts, type);

    public virtual float GetActionCost(BaseAction action) => GetActionCost(action.Type);

    public float baseActionCost => GetActionCost(ActionType.WAIT);

    public virtual float Step() => TryStepTasks(out var cost) ? cost : throw new NoActionException();

    /// <summary>
    /// Acts on the first task that is not done, dropping the done ones; false when the queue runs out first.
    /// Creatures run out every few turns, so this is no exception for them.
    /// </summary>
    protected bool TryStepTasks(out float cost)
    {
        while (task is { } current)
        {
            current.PreStep();
            if (current.IsDone())
            {
                GoToNextTask();
                continue;
            }
            var performed = Perform(current.GetNextAction());
            if (IsDead)
            {
                throw new ActorDiedException();
            }
            Modifiers.Fold<IStepModifier, object?>(this, null);
            task?.PostStep();
            while (task is { } next && (next.WhenToCheckIsDone & TaskStage.After) != 0 && !next.forceOnlyCheckBefore && next.IsDone())
            {
                GoToNextTask();
            }
            cost = GetActionCost(performed);
            return true;
        }
        cost = 0;
        return false;
    }

    public BaseAction Perform(BaseAction action)
    {
        var final = Modifiers.Fold<IBaseActionModifier, BaseAction>(this, action);
        final.Perform();
        foreach (var handler in Modifiers.Of<IActionPerformedHandler>(this))
        {
            handler.HandleActionPerformed(final, action);
        }
        return final;
    }

    public void Attack(Body target) => Attack(target, GetFinalAttackDamage());

    public void Attack(Body target, int damage)
    {
        if (target.IsDead)
        {
            throw new CannotPerformActionException("Cannot attack dead target.");
        }
        foreach (var handler in Modifiers.Of<IAttackHandler>(this))
        {
            handler.OnAttack(damage, target);
        }
        target.TakeAttackDamage(damage, this);
    }

    public virtual (int min, int max) BaseAttackDamage() => (0, 0);

    public virtual int GetFinalAttackDamage()
    {
        var (min, max) = BaseAttackDamage();
        var rolled = MyRandom.Range(min, max + 1);
        return Modifiers.Fold<IAttackDamageModifier, int>(this, rolled);
    }

    public void AttackGround(Vector2Int targetPosition)
    {
        var here = floor!;
        var bodyThere = here.bodies[targetPosition];
        var grassThere = here.grasses[targetPosition];
        OnAttackGround?.Invoke(targetPosition);
        if (bodyThere != null)
        {
            Attack(bodyThere, GetFinalAttackDamage());
        }
        else
        {
            grassThere?.Kill(this);
        }
    }

    /// <summary>Whether this actor notices the player: it is in sight and the player is not camouflaged.</summary>
    public bool CanTargetPlayer() => isVisible && Run.GameModel.main?.player is { isCamouflaged: false };

    public override void Kill(Entity? source)
    {
        if (IsDead)
        {
            return;
        }
        taskQueue.Clear();
        floor?.SteppableChanged(this);
        OnSetTask?.Invoke(null);
        foreach (var handler in Modifiers.Of<IActorKilledHandler>(this))
        {
            handler.OnKilled(this);
        }
        base.Kill(source);
    }

    /// <summary>The entity's words, then its hit points and the kinds of its statuses.</summary>
    protected override void Describe(ref DefaultInterpolatedStringHandler text)
    {
        base.Describe(ref text);
        text.AppendLiteral("HP ");
        text.AppendFormatted(hp);
        text.AppendLiteral("/");
        text.AppendFormatted(maxHp);
        text.AppendLiteral(" Statuses: ");
        var list = statuses.list;
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0)
            {
                text.AppendLiteral(", ");
            }
            text.AppendFormatted(list[i].GetType().Name);
        }
    }
}
