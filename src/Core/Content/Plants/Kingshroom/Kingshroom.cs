/*
 * A plant whose seed stage, built with 320, leads to a mature stage with three harvests: germs, a
 * cap with powder, or the living armor.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Kingshroom;

[Serializable]
public sealed class Kingshroom : Plant
{
    public Kingshroom(Vector2Int pos) : base(pos, new Seed(320))
    {
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(Kingshroom), 2), new ItemGerm());
            AddOption(new ItemSeed(typeof(Kingshroom), 1), new ItemMushroomCap(), new ItemKingshroomPowder());
            // The only option without a seed, so taking the armor does not renew the plant.
            AddOption(new ItemLivingArmor());
        }
    }
}
