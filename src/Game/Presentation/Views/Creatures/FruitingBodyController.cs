/*
 * Plays the particle system of the "Spores" child whenever the model raises OnSprayed, listening
 * from Start until OnDestroy; a view without that child stays still.
 */
using Cavebloom.Core.Content.Creatures.FruitingBodies;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A fruiting body puffs a cloud of spores when it sprays.</summary>
internal sealed class FruitingBodyController : ActorController
{
    public const string SporesPart = "Spores";

    public ParticleSystem? ps;

    private FruitingBody fruitingBody => (FruitingBody)actor;

    public override void FillOwnParts(SpriteAtlas atlas) => ps = transform.Find(SporesPart)?.GetComponent<ParticleSystem>();

    protected override void Start()
    {
        base.Start();
        fruitingBody.OnSprayed += HandleSprayed;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The fruitingBody property casts the actor, so the event is left only when a body was
        // assigned to this view.
        if (body != null)
        {
            fruitingBody.OnSprayed -= HandleSprayed;
        }
    }

    private void HandleSprayed() => ps?.Play();
}
