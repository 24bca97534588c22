using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A poison picture per stack count; the last picture stands for every higher count.</summary>
internal sealed class PoisonedStatusController : KeptStatusController
{
    public SpriteRenderer? spriteRenderer;
    public Sprite[] sprites = [];

    protected override void Update()
    {
        if (spriteRenderer != null && sprites.Length > 0 && status is StackingStatus poison)
        {
            spriteRenderer.sprite = Util.ClampGet(poison.stacks - 1, sprites);
        }
    }

    /// <summary>Kept for the next poison, it shows the first picture again, as a new marker does until its first update.</summary>
    protected override void Leave()
    {
        if (spriteRenderer != null && sprites.Length > 0)
        {
            spriteRenderer.sprite = sprites[0];
        }
        base.Leave();
    }
}
