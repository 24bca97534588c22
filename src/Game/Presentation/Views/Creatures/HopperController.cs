/*
 * Chooses the picture again at each Update from the actor's health, so wounds and healing both
 * show without any event.
 */
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A hopper shows its wound until it is back at full health.</summary>
internal sealed class HopperController : ActorController
{
    public Sprite? healthySprite;
    public Sprite? damagedSprite;

    public override void FillOwnParts(SpriteAtlas atlas)
    {
        healthySprite = atlas["hopper"];
        damagedSprite = atlas["hopper-damaged"];
    }

    protected override void Update()
    {
        base.Update();
        if (sprite?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            // With a maxHp of 6, 5 hp shows the wound and 6 the healthy picture.
            renderer.sprite = actor.hp < actor.maxHp ? damagedSprite : healthySprite;
        }
    }
}
