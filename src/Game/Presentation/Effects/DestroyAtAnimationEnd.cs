using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Destroys its target when the template's animation ends; the animation's end calls it.</summary>
internal sealed class DestroyAtAnimationEnd : Behaviour
{
    public GameObject? target;

    public void DestroyTarget() => world.Destroy(target);
}
