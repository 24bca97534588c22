using Cavebloom.Engine;
using Cavebloom.Game.Presentation.Effects;
using Cavebloom.Game.Presentation.Views.Creatures;
using Cavebloom.Game.Presentation.Views.Grasses;
using Cavebloom.Game.Presentation.Views.Items;
using Cavebloom.Game.Presentation.Views.Markers;
using Cavebloom.Game.Presentation.Views.Plants;

namespace Cavebloom.Game.Presentation.Views;

/// <summary>The templates of the entity views beyond tiles: creatures, grasses, plants, items and hearts on the ground, markers, their popup and effects.</summary>
internal static class ViewTemplates
{
    public static void Register(World world)
    {
        CreatureTemplates.Register(world);
        GrassTemplates.Register(world);
        PlantTemplates.Register(world);
        ItemOnGroundTemplate.Register(world);
        HeartTriggerTemplate.Register(world);
        MarkerTemplates.Register(world);
        PlantPopupTemplate.Register(world);
        ViewEffectTemplates.Register(world);
    }
}
