/*
 * Subscribes to its corpse's explosion event in Start, answers it by making the explosion effect
 * at the view's own transform, and unsubscribes in OnDestroy.
 */
using Cavebloom.Core.Content.Creatures.Boombugs;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A boombug's corpse bursts into its explosion, which outlives the corpse.</summary>
internal sealed class BoombugCorpseController : ActorController
{
    private BoombugCorpse corpse => (BoombugCorpse)actor;

    protected override void Start()
    {
        base.Start();
        corpse.OnExploded += HandleExploded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A view destroyed without a body has no corpse to unsubscribe from.
        if (body != null)
        {
            corpse.OnExploded -= HandleExploded;
        }
    }

    private void HandleExploded() => DetachedEffect.Make("Boombug Explosion", transform);
}
