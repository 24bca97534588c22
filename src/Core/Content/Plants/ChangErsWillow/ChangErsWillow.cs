/*
 * A plant whose seed stage, built with 320, leads to a mature stage with three harvests: buds, a
 * catkin with hardened sap, or the weapon.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.ChangErsWillow;

[Serializable]
public sealed class ChangErsWillow : Plant
{
    public ChangErsWillow(Vector2Int pos) : base(pos, new Seed(320))
    {
        // This link is what gives the seed stage something to grow into.
        stage.NextStage = new Mature();
    }

    /// <summary>The name keeps its apostrophe and never shows a stage.</summary>
    public override string displayName => "Chang-Er's Willow";

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(ChangErsWillow), 2), new ItemFlowerBuds());
            AddOption(new ItemSeed(typeof(ChangErsWillow), 1), new ItemCatkin(), new ItemHardenedSap());
            // No seed comes with the weapon, so this choice does not renew the plant.
            AddOption(new ItemCrescentVengeance());
        }
    }
}
