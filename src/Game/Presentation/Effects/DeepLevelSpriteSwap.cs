using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Tiles;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>A tile shown by another picture on the deeper floors: one from depth 13, another from 25.</summary>
internal sealed class DeepLevelSpriteSwap : Behaviour
{
    public TileController? tileController;
    public Sprite? sprite12;
    public Sprite? sprite24;

    protected override void Start()
    {
        tileController = GetComponent<TileController>();
        if (tileController?.tile.floor is not { } floor || GetComponent<SpriteRenderer>() is not { } renderer)
        {
            return;
        }
        if (DeepLevel.Band(floor.depth) is { } band)
        {
            renderer.sprite = band == DeepLevel.Deepest ? sprite24 : sprite12;
        }
    }
}
