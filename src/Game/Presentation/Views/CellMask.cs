using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;
using Cavebloom.Platform.Collections;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>
/// What stands on a cell is drawn only through the mask of the cell's tile, which the tile's view opens by what
/// the player knows of the cell: so bodies, grasses and items on cells out of sight show nothing.
/// </summary>
internal static class CellMask
{
    /// <summary>The tile's mask covers its own cell; closed until the tile's view opens it.</summary>
    public static void AddTo(GameObject tile, Sprite cell)
    {
        var mask = tile.AddComponent<SpriteMask>();
        mask.sprite = cell;
        mask.enabled = false;
    }

    /// <summary>Every picture and particle of the view, shown only where a tile's mask lets it through.</summary>
    public static void DrawOnlyInSight(GameObject view)
    {
        // Every view and effect made on a busy floor passes here, so its renderers are gathered in a lent list.
        var renderers = ListPool<Renderer>.Rent();
        view.GetComponentsInChildren(renderers.items, includeInactive: true);
        foreach (var renderer in renderers.AsWalkable())
        {
            // A canvas draws whole, never cut to a mask, so labels keep their own rule.
            if (renderer is SpriteRenderer or ParticleSystem)
            {
                renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            }
        }
    }
}
