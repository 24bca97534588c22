/*
 * Turns what the model reports about one actor into movement, markers, effects and sound. Start
 * binds the view to its actor, subscribes to its events and replays the task and statuses it
 * already has; OnDestroy unsubscribes. Move handlers only set goal, and Update carries the view
 * there frame by frame, unless a leap held in currentAnimation is moving it. Update also keeps the
 * markers' visibility in step with markersInSight, with markersShown as the state last applied.
 * Input goes the other way: HandleInteracted gives the player tasks that suit the actor's faction.
 */
using System.Collections;
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Rules.Handlers;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Actions;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Animation;
using Cavebloom.Engine.Audio;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Engine.Routines;
using Cavebloom.Game.Presentation.Common;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Floors;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Platform.Collections;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>
/// The view of an actor: it glides to the cell of each move the model tells it (jumping when far behind), bumps toward what
/// it attacks, arcs through a leap, shows its task and status markers, bleeds on its tile and sounds its death.
/// </summary>
internal class ActorController : BodyController, IBodyMoveHandler, IActionPerformedHandler, IActionWatcher, IStatusAddedHandler, IStatusRemovedHandler, IDeathHandler
{
    /// <summary>
    /// In cells, measured in a straight line: a gap of exactly 3 still glides, while 3 across and 1
    /// up, about 3.16, jumps.
    /// </summary>
    private const float JumpDistance = 3f;
    private const float GlideRate = 16f;
    private const float LeapSeconds = 0.5f;

    public Color bloodColor = new(0.75f, 0f, 0f, 0.5f);
    public Animator? animator;
    public bool hideWaitTask;
    public GameObject? statuses;
    /// <summary>
    /// The leap in progress, or null. While it is set and not done, Update leaves the position
    /// alone.
    /// </summary>
    public Coroutine? currentAnimation;

    private bool markersShown = true;
    /// <summary>
    /// Stays at (0, 0) until Start sets it from the actor's cell.
    /// </summary>
    private Vector2 goal;

    public Actor actor => (Actor)body;

    protected override void Start()
    {
        // A view that was given no body stands for the player. This must precede the first use of
        // actor, which only casts body.
        body ??= GameModel.RequireMain().player!;
        base.Start();
        GlideTo(actor.pos);
        animator = sprite?.GetComponent<Animator>();
        statuses = transform.Find("Statuses")?.gameObject;
        actor.OnAttackGround += HandleAttackGround;
        actor.OnSetTask += HandleSetTask;
        // The events tell only of later changes, so the present task, and below it the present
        // statuses, go through the same handlers by hand.
        HandleSetTask(actor.task);
        foreach (var status in actor.statuses.list.Snapshot())
        {
            HandleStatusAdded(status);
        }
        // Runs after the markers are made, so that those of an actor out of sight are hidden at
        // once and the view already moves toward its cell.
        Update();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Tests body instead of using actor, since a view destroyed before Start may have none.
        // Removing a handler that was never added does nothing.
        if (body is Actor watched)
        {
            watched.OnAttackGround -= HandleAttackGround;
            watched.OnSetTask -= HandleSetTask;
        }
    }

    protected override void Update()
    {
        var at = transform.position;
        var here = new Vector2(at.X, at.Y);
        // Most views stand on their cell; the move cost, a walk over the actor's modifiers, is asked only when gliding.
        if (currentAnimation is not { isDone: false } && here != goal)
        {
            // Each frame covers a share of the remaining gap, so the glide starts fast and eases
            // out. At a move cost of 1 and a frame of 1/60 s the share is 16 / 60, about 0.27; at
            // a cost of 2 it is half that. A frame of 0.1 s would give 1.6, and the clamp to 1
            // makes it land on the goal instead of overshooting.
            var next = Vector2.Distance(here, goal) > JumpDistance
                ? goal
                : here + (goal - here) * Math.Clamp(GlideRate / actor.GetActionCost(ActionType.MOVE) * world.time.deltaTime, 0f, 1f);
            transform.position = new Vector3(next, at.Z);
        }
        if (animator != null)
        {
            // The animation runs at the inverse of the wait cost: a cost of 0.5 plays it at double
            // speed.
            animator.speed = 1f / actor.GetActionCost(ActionType.WAIT);
        }
        if (markersInSight != markersShown)
        {
            ShowMarkers(markersInSight);
        }
    }

    /// <summary>
    /// The glide starts from wherever the view stands, not from oldPos, so a second move in
    /// mid-glide simply redirects it.
    /// </summary>
    public virtual void HandleMove(Vector2Int newPos, Vector2Int oldPos) => GlideTo(newPos);

    /// <summary>The cell the view glides to from where it stands, one frame at a time.</summary>
    public void GlideTo(Vector2Int cell) => goal = new Vector2(cell.x, cell.y);

    /// <summary>
    /// Markers reach past the actor's cell, where a tile's mask would let them show for an actor out of sight,
    /// so they follow whether the player sees the actor instead.
    /// </summary>
    protected virtual bool markersInSight => actor.isVisible;

    private void ShowMarkers(bool shown)
    {
        // Recorded for HandleSetTask too, which gives later task markers the same visibility.
        markersShown = shown;
        statuses?.SetActive(shown);
        // Task markers hang directly under the view, not under statuses, so they are picked out by
        // their component.
        foreach (var child in transform.children)
        {
            if (child.gameObject.GetComponent<ActorTaskController>() != null)
            {
                child.gameObject.SetActive(shown);
            }
        }
    }

    public void HandleSetTask(ActorTask? task)
    {
        // Set for every task, before the early return below, so that leaving sleep for any other
        // task or for none clears it.
        animator?.SetBool("SleepingTask", task is SleepTask);
        if (task is WaitTask && hideWaitTask)
        {
            return;
        }
        if (TemplateCache.Tasks.MaybeInstantiateFor(world, task, transform)?.GetComponent<ActorTaskController>() is { } marker)
        {
            // Update acts only when visibility changes, so a marker made while the actor is out of
            // sight has to start hidden.
            marker.gameObject.SetActive(markersShown);
            marker.actor = actor;
            marker.task = task!;
        }
    }

    public virtual void HandleStatusAdded(Status status)
    {
        // The animator's parameter carries the status's class name, so renaming a status class
        // means renaming the parameter as well.
        animator?.SetBool(status.GetType().Name, true);
        if (TemplateCache.Statuses.MaybeInstantiateFor(world, status, statuses?.transform)?.GetComponent<StatusController>() is { } marker)
        {
            marker.Mark(status);
        }
    }

    public virtual void HandleStatusRemoved(Status status)
    {
        // Markers that have not started, as under an actor out of sight, do not hear their status leave themselves.
        if (statuses != null)
        {
            foreach (var marker in statuses.transform.children)
            {
                marker.gameObject.GetComponent<StatusController>()?.HandleRemovedBeforeStart(status);
            }
        }
        if (animator != null)
        {
            // Stays off for this animator from here on. The parameter cleared next is the one
            // HandleStatusAdded set.
            animator.logWarnings = false;
            animator.SetBool(status.GetType().Name, false);
        }
    }

    /// <summary>
    /// The action chooses the reaction: it receives this view through ShowTo, so no test of its
    /// type is needed here. The initial action is not used.
    /// </summary>
    public void HandleActionPerformed(BaseAction final, BaseAction initial) => final.ShowTo(this);

    public virtual void Struggled() => animator?.SetTrigger("Struggled");

    public virtual void Attacked(Vector2Int cell) => Bump(cell);

    public virtual void PerformedGeneric() => gameObject.AddComponent<PulseAnimation>();

    public virtual void Jumped(Vector2Int cell)
    {
        // Ends a leap still running, so that two of them do not both write the position. The goal
        // is left as it is: if the leap ends on another cell, Update glides on from there.
        StopCoroutine(currentAnimation);
        currentAnimation = StartCoroutine(Leap(new Vector2(cell.x, cell.y)));
    }

    public virtual void Waited() { }

    private void Bump(Vector2Int cell)
    {
        if (sprite == null)
        {
            return;
        }
        // The bump is put on the sprite's object and leaves goal unchanged; a view without a
        // sprite shows none.
        var bump = sprite.AddComponent<BumpAndReturn>();
        bump.target = new Vector3(cell.x, cell.y, sprite.transform.position.Z - 1);
    }

    private IEnumerator Leap(Vector2 end)
    {
        var from = new Vector2(transform.position.X, transform.position.Y);
        var distance = Vector2.Distance(from, end);
        if (animator != null)
        {
            animator.enabled = false;
        }
        var z = transform.position.Z;
        yield return Transitions.Animate(world, LeapSeconds, t =>
        {
            var p = from + (end - from) * Math.Clamp(t, 0f, 1f);
            // The added height is a parabola, zero at both ends and half the distance at t = 0.5:
            // a leap of 4 cells rises 2 * 4 * 0.5 * 0.5 = 2 units.
            transform.position = new Vector3(p.X, p.Y + 2 * distance * t * (1 - t), z);
        }, () =>
        {
            // Hands the position back to Update's glide.
            currentAnimation = null;
            if (animator != null)
            {
                animator.enabled = true;
            }
        });
    }

    public void HandleAttackGround(Vector2Int cell) =>
        TemplateCache.Effects.InstantiateAt(world, "Attack Sprite", new Vector3(cell.x, cell.y, 0));

    public override void HandleTakeAnyDamage(int damage)
    {
        base.HandleTakeAnyDamage(damage);
        // Damage of zero still gets the base class's reaction but leaves no blood.
        if (damage > 0)
        {
            Bleed();
        }
    }

    /// <summary>The stain joins the tile's view, so it stays where the actor was hit.</summary>
    private void Bleed()
    {
        // No stain without a current floor view, a floor under the body and a view of its tile;
        // the floor is checked before the tile is asked for.
        if (FloorController.current is not { } floorView || body.floor == null || floorView.ViewFor(body.tile) is not { } tileView)
        {
            return;
        }
        var blood = TemplateCache.Effects.Instantiate(world, "Blood", tileView.transform);
        if (blood == null)
        {
            return;
        }
        if (blood.GetComponentInChildren<SpriteRenderer>() is { } stain)
        {
            stain.color = bloodColor;
        }
        // One number for both axes keeps the stain's shape. Random turn and an offset of up to
        // 0.25 from the tile's centre make repeated hits look different.
        var size = VisualRandom.Range(0.25f, 0.5f);
        blood.transform.localScale = new Vector3(size, size, 1);
        blood.transform.localAngle = VisualRandom.Range(0, 360);
        var offset = VisualRandom.InsideUnitCircle() * 0.25f;
        blood.transform.localPosition = new Vector3(offset.X, offset.Y, 0);
    }

    public virtual void HandleDeath(Entity? source)
    {
        var player = GameModel.main?.player;
        var nearPlayer = player != null && actor.IsNextTo(player);
        // The death is heard beside the player, or at any distance when an ally caused it. A null
        // source counts only by nearness, and an actor that is its own source dies silently. The
        // effect after this block appears in every case.
        if ((nearPlayer || source is Actor { faction: Faction.Ally }) && source != actor && GetComponent<AudioSource>() is { } voice)
        {
            voice.pitch = VisualRandom.Range(0.75f, 1.25f);
            voice.Play();
        }
        TemplateCache.Effects.Instantiate(world, "LightCast", transform);
    }

    public override void HandleInteracted(PointerEventData? pointerData)
    {
        if (actor.IsDead)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        switch (actor.faction)
        {
            case Faction.Enemy or Faction.Neutral:
                // The walk takes the actor's cell as it is at this moment, while the attack holds
                // the actor itself.
                player.SetTasks(new MoveNextToTargetTask(player, actor.pos), new AttackTask(player, actor));
                break;
            // The guarded case has to stand before the plain one: an adjacent ally swaps places, a
            // distant one is only walked up to.
            case Faction.Ally when player.IsNextTo(actor):
                player.SetTasks(new SwapPositionsTask(player, actor));
                break;
            case Faction.Ally:
                player.SetTasks(new MoveNextToTargetTask(player, actor.pos));
                break;
        }
    }
}
