using Cavebloom.Core.Common;
using Cavebloom.Core.Model.Rules.Statuses;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Markers;

/// <summary>A poison picture per stack count; the last picture stands for every higher count.</summary>
internal sealed class PoisonedStatusController : StatusController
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
}
