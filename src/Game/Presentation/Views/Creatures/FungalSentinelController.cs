/*
 * Makes the explosion effect at this view's place when the model raises OnExploded, listening from
 * Start until OnDestroy.
 */
using Cavebloom.Core.Content.Creatures.FungalColonies;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A fungal sentinel bursts into its explosion, which outlives it.</summary>
internal sealed class FungalSentinelController : ActorController
{
    private FungalSentinel sentinel => (FungalSentinel)actor;

    protected override void Start()
    {
        base.Start();
        sentinel.OnExploded += HandleExploded;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A view that was given no body has no sentinel whose event it could leave.
        if (body != null)
        {
            sentinel.OnExploded -= HandleExploded;
        }
    }

    private void HandleExploded() => DetachedEffect.Make("Fungal Sentinel Explosion", transform);
}
