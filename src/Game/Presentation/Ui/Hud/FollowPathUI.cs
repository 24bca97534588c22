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
    public List<GameObject>? pathDots;

    // The list of the last walk's dots, emptied, for the next walk: the player starts a walk at every step.
    private List<GameObject>? spareDots;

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

    public void HandleSetPlayerTask(ActorTask? task)
    {
        if (task is FollowPathTask)
        {
            DestroyDots();
        }
    }

    protected override void Update()
    {
        var walk = player?.task as FollowPathTask;
        if (walk == null || pathDotTemplate == null)
        {
            DestroyDots();
        }
        else
        {
            pathDots ??= DotsAlong(walk.path);
            while (walk.path.Count < pathDots.Count)
            {
                world.Destroy(pathDots[0]);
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
        spareDots = null;
        foreach (var cell in path)
        {
            dots.Add(world.Instantiate(pathDotTemplate!, new Vector3(cell.x, cell.y, 0), transform));
        }
        return dots;
    }

    private void DestroyDots()
    {
        if (pathDots == null)
        {
            return;
        }
        foreach (var dot in pathDots)
        {
            world.Destroy(dot);
        }
        pathDots.Clear();
        spareDots = pathDots;
        pathDots = null;
    }
}
