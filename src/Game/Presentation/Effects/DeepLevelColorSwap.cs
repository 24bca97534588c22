/*
 * Recolours a sprite once, at Start, by the depth of the floor that the tile above it in the
 * hierarchy stands on. Without a tile, floor or sprite renderer it does nothing.
 */
using Cavebloom.Engine.Mathematics;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>A tile detail recoloured on the deeper floors: one colour from depth 13, another from 25.</summary>
internal sealed class DeepLevelColorSwap : Behaviour
{
    public TileController? tileController;
    public Color color12;
    public Color color24;

    protected override void Start()
    {
        tileController = GetComponentInParent<TileController>();
        if (tileController?.tile.floor is not { } floor || GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        // Depth 12 has no band and keeps the template's colour; 13 to 24 take color12, 25 and
        // deeper color24.
        if (DeepLevel.Band(floor.depth) is { } band)
        {
            renderer.color = band == DeepLevel.Deepest ? color24 : color12;
        }
    }
}
