/*
 * A plant that starts as a seed and matures into a stage with three harvest options, where the
 * seeds drop from two to one to none as the items improve.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Weirdwood;

[Serializable]
public sealed class Weirdwood : Plant
{
    public Weirdwood(Vector2Int pos) : base(pos, new Seed(320))
    {
        // Needs the stage set by the base constructor.
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(Weirdwood), 2), new ItemStick());
            AddOption(new ItemSeed(typeof(Weirdwood), 1), new ItemWitchsShiv(), new ItemBackstepShoes());
            AddOption(new ItemVilePotion(4));
        }
    }
}
