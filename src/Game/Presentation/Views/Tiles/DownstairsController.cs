/*
 * Adds a marker effect under the stairs' transform at depths 11 and 22; at other depths, or when
 * the tile has no floor, the switch yields null and nothing is added.
 */
using Cavebloom.Game.Presentation.Common;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>The stairs down, marked on the floors just above the bosses.</summary>
internal sealed class DownstairsController : TileController
{
    protected override void Start()
    {
        base.Start();
        var marker = tile.floor?.depth switch
        {
            11 => "Stairs Before Blobmother",
            22 => "Stairs Before Fungal Colony",
            _ => null,
        };
        if (marker != null)
        {
            TemplateCache.Effects.Instantiate(world, marker, transform);
        }
    }
}
