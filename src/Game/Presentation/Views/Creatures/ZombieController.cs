/*
 * Swaps the template's picture once, in Start, for the one TemplatePicture finds for baseActor; if
 * the renderer or that picture is missing, the zombie keeps its own.
 */
using Cavebloom.Core.Content.Creatures.Zombies;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A zombie looks like the creature whose corpse it is.</summary>
internal sealed class ZombieController : ActorController
{
    protected override void Start()
    {
        base.Start();
        if (sprite?.GetComponent<SpriteRenderer>() is { } renderer && TemplatePicture.Of(world, ((Zombie)actor).baseActor) is { } picture)
        {
            renderer.sprite = picture;
        }
    }
}
