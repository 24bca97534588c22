using Cavebloom.Engine.Animation;

namespace Cavebloom.Game.Presentation.Views.Tiles;

/// <summary>A pool whose ripple is offset by its cell, so neighbouring pools ripple out of step.</summary>
internal sealed class WaterController : TileController
{
    protected override void Start()
    {
        base.Start();
        if (GetComponentInChildren<Animator>() is { } animator)
        {
            var phase = (tile.pos.x / 5f + tile.pos.y / 4.6f) % 1f;
            animator.Play("Idle", phase);
        }
    }
}
