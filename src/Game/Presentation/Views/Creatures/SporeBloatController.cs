using Cavebloom.Core.Model.Actors;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A spore bloat bursts when it dies, in a cloud that outlives it.</summary>
internal sealed class SporeBloatController : ActorController
{
    public override void HandleDeath(Entity? source)
    {
        base.HandleDeath(source);
        DetachedEffect.Make("SporeBloat Explosion", transform);
    }
}
