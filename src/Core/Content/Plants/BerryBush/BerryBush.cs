/*
 * A plant whose seed stage, built with 320, leads to a mature stage that fills in three harvest
 * options when MatureStage.BindTo calls AddHarvestOptions.
 */
using Cavebloom.Core.Common;
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.BerryBush;

[Serializable]
[ObjectInfo("berry-bush", "This species usually takes months to mature above ground, but the strange twilight of the caves propels plant growth.", "When grown, you can Harvest this into useful items.")]
public sealed class BerryBush : Plant
{
    public BerryBush(Vector2Int pos) : base(pos, new Seed(320))
    {
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        /// <summary>
        /// Replaces the 99999 inherited from MatureStage, whose Step does nothing when it does come
        /// round.
        /// </summary>
        public override float StepTime() => 999999;

        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(BerryBush), 2), new ItemRedberry(3), new ItemStick());
            AddOption(new ItemSeed(typeof(BerryBush), 1), new ItemRedberry(3), new ItemBarkShield(), new ItemStick());
            // The seeds fall from 2 to 1 to none over the options, so choosing the charm berries
            // gives nothing to replant.
            AddOption(new ItemCharmBerry(3));
        }
    }
}
