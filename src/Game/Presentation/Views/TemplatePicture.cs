using Cavebloom.Core.Model.Actors;
using Cavebloom.Engine;
using Cavebloom.Engine.Rendering;
using Cavebloom.Game.Presentation.Views.Floors;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>How an entity's kind is drawn: the first picture of its view template, for views that borrow another's look.</summary>
internal static class TemplatePicture
{
    public static Sprite? Of(World world, Entity entity) =>
        FloorController.GetEntityTemplate(world, entity)?.prototype.GetComponentInChildren<SpriteRenderer>(includeInactive: true)?.sprite;
}
