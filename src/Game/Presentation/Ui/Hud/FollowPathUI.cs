/*
 * Draws the player's current FollowPathTask. The first Update that sees a walk lays a dot on each
 * cell of its path; later ones drop dots from the front as the path gets shorter, and put the rest
 * away when the walk is over. Dots put away go to keptDots and their emptied list to spareDots,
 * and DotsAlong draws on both before it makes anything new.
 */
using System.Numerics;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Ui.Hud;

/// <summary>The path the player walks: a dot on each cell still ahead and a reticle on the destination.</summary>
internal sealed class FollowPathUI : Behaviour
{
    public const string ObjectName = "Follow Path UI";

    public GameObject? reticle;
    public Template? pathDotTemplate;
    public Player? player;
    /// <summary>
    /// In path order, nearest cell first. Null means that no dots are laid out, and Update then
    /// makes them for the next walk.
    /// </summary>
    public List<GameObject>? pathDots;

    // The list of the last walk's dots, emptied, and the dots themselves, for the next walk: the player starts a
    // walk at every step.
    private List<GameObject>? spareDots;
    private readonly SpareObjects keptDots = new();

    protected override void Awake()
    {
        if (TemplateCache.UI.Instantiate(world, "Reticle", transform) is { } made)
        {
            reticle = made;
            reticle.SetActive(false);
        }
        pathDotTemplate = TemplateCache.UI.GetTemplateFor(world, "PathDot");
    }

    protected override void Start()
    {
        player = GameModel.main?.player;
        if (player != null)
        {
            player.OnSetTask += HandleSetPlayerTask;
        }
    }

    protected override void OnDestroy()
    {
        if (player != null)
        {
            player.OnSetTask -= HandleSetPlayerTask;
        }
    }

    /// <summary>
    /// Update compares only the counts, so a walk that replaced another between two frames would
    /// keep the old one's dots if they were not put away here.
    /// </summary>
    public void HandleSetPlayerTask(ActorTask? task)
    {
        if (task is FollowPathTask)
        {
            PutAwayDots();
        }
    }

    protected override void Update()
    {
        var walk = player?.task as FollowPathTask;
        if (walk == null || pathDotTemplate == null)
        {
            PutAwayDots();
        }
        else
        {
            pathDots ??= DotsAlong(walk.path);
            // Relies on the path losing its cells from the front: with 5 dots and 3 cells left,
            // the first two dots go and the others stay where they are.
            while (walk.path.Count < pathDots.Count)
            {
                world.Keep(pathDots[0], keptDots.keep);
                pathDots.RemoveAt(0);
            }
        }
        if (reticle != null)
        {
            reticle.SetActive(walk != null);
            if (walk != null)
            {
                reticle.transform.position = new Vector3(walk.target.x, walk.target.y, reticle.transform.position.Z);
            }
        }
    }

    private List<GameObject> DotsAlong(List<Platform.Geometry.Vector2Int> path)
    {
        var dots = spareDots ?? new List<GameObject>(path.Count);
        // The list is now in use as pathDots, so it must no longer count as spare.
        spareDots = null;
        foreach (var cell in path)
        {
            var at = new Vector3(cell.x, cell.y, 0);
            dots.Add(keptDots.TryTake(out var kept)
                ? world.Reuse(kept, at, transform)
                : world.Instantiate(pathDotTemplate!, at, transform));
        }
        return dots;
    }

    private void PutAwayDots()
    {
        if (pathDots == null)
        {
            return;
        }
        foreach (var dot in pathDots)
        {
            world.Keep(dot, keptDots.keep);
        }
        // Emptied only after each dot has been kept, or the dots would stay on the screen with
        // nothing referring to them.
        pathDots.Clear();
        spareDots = pathDots;
        pathDots = null;
    }
}
