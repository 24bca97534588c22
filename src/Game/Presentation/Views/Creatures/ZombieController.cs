using Cavebloom.Core.Content.Creatures.Zombie;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>A zombie looks like the creature whose corpse it is.</summary>
internal sealed class ZombieController : ActorController
{
    protected override void Start()
    {
        base.Start();
        if (sprite?.GetComponent<SpriteRenderer>() is { } renderer && TemplatePicture.Of(((Zombie)actor).baseActor) is { } picture)
        {
            renderer.sprite = picture;
        }
    }
}
