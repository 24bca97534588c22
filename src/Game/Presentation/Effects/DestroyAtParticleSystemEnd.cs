using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Particles;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Destroys an object once its particle system has stopped and its last particle is gone.</summary>
internal sealed class DestroyAtParticleSystemEnd : Behaviour
{
    public GameObject? toDestroy;
    public ParticleSystem? particleSystem;

    protected override void Start() => particleSystem = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (particleSystem != null && !particleSystem.IsAlive())
        {
            world.Destroy(toDestroy);
        }
    }
}
