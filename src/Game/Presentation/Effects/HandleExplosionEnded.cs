using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Destroys its own object; the end of an explosion's animation calls it.</summary>
internal sealed class HandleExplosionEnded : Behaviour
{
    public void DestroySelf() => world.Destroy(gameObject);
}
