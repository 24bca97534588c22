using Cavebloom.Core.Model.Floors;
using Cavebloom.Core.Model.Run;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Engine.Events;
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Input;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>
/// The view of a tile, shown as the player knows it: hidden while unexplored, grey-blue while out of sight,
/// in full colour in sight, easing between them. Choosing its cell walks there.
/// </summary>
internal class TileController : Behaviour, IEntityController, IPlayerInteractHandler
{
    public const string StatusesLayer = "Statuses";
    private const float TintStep = 0.2f;

    public static readonly Color unexploredMask = new(0f, 0f, 0f);
    public static readonly Color exploredMask = new(0.3f, 0.3f, 0.45f);
    public static readonly Color visibleMask = new(1f, 1f, 1f);

    public Tile tile = null!;
    public SpriteRenderer[] renderers = [];
    public SpriteMask? mask;
    public int sortingLayerStatuses;
    public int sortingLayerDefault;

    protected override void Start()
    {
        sortingLayerStatuses = world.sortingLayers.NameToID(StatusesLayer);
        sortingLayerDefault = world.sortingLayers.NameToID(SortingLayers.Default);
        mask = GetComponent<SpriteMask>();
        Update();
    }

    protected override void Update()
    {
        switch (tile.visibility)
        {
            case TileVisiblity.Explored:
                ShowMask(sortingLayerStatuses, short.MaxValue);
                Tint(exploredMask);
                break;
            case TileVisiblity.Visible:
                ShowMask(sortingLayerDefault, 0);
                Tint(visibleMask);
                break;
            case TileVisiblity.Unexplored:
                Hide();
                break;
        }
    }

    private void ShowMask(int backLayer, int backOrder)
    {
        if (mask == null)
        {
            return;
        }
        // A replaced tile fades out over its successor, whose mask alone opens the cell.
        mask.enabled = tile.floor != null;
        mask.backSortingLayerID = backLayer;
        mask.backSortingOrder = backOrder;
    }

    private void Tint(Color toward)
    {
        foreach (var renderer in renderers)
        {
            renderer.enabled = true;
            var c = renderer.color;
            renderer.color = new Color(
                c.r + (toward.r - c.r) * TintStep,
                c.g + (toward.g - c.g) * TintStep,
                c.b + (toward.b - c.b) * TintStep,
                c.a);
        }
    }

    private void Hide()
    {
        foreach (var renderer in renderers)
        {
            renderer.enabled = false;
            renderer.color = unexploredMask.WithAlpha(renderer.color.a);
        }
        if (mask != null)
        {
            mask.enabled = false;
        }
    }

    /// <summary>Whether the floor has a tile of the kind at the cell; false outside the floor.</summary>
    protected bool NeighbourIs<T>(Vector2Int offset) where T : Tile =>
        tile.floor is { } floor && floor.InBounds(tile.pos + offset) && floor.tiles[tile.pos + offset] is T;

    protected bool NeighbourInside(Vector2Int offset) => tile.floor is { } floor && floor.InBounds(tile.pos + offset);

    /// <summary>Destroys the named part unless the neighbour in its direction is inside the floor and not of the kind.</summary>
    protected void KeepPartTowardOther<T>(string child, Vector2Int offset) where T : Tile
    {
        if (!NeighbourInside(offset) || NeighbourIs<T>(offset))
        {
            DestroyPart(child);
        }
    }

    protected void DestroyPart(string child)
    {
        if (transform.Find(child) is { } part)
        {
            world.Destroy(part.gameObject);
        }
    }

    public virtual void HandleInteracted(PointerEventData? pointerData)
    {
        if (tile.visibility == TileVisiblity.Unexplored)
        {
            return;
        }
        var player = GameModel.RequireMain().player!;
        player.task = new MoveToTargetTask(player, tile.pos);
    }
}
