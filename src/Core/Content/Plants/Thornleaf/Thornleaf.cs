/*
 * A plant that starts as a seed and matures into a stage with three harvest options, which trade
 * seeds for gear: two seeds, then one, then none.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Thornleaf;

[Serializable]
public sealed class Thornleaf : Plant
{
    public Thornleaf(Vector2Int pos) : base(pos, new Seed(320))
    {
        // The base constructor must have set the stage first.
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(Thornleaf), 2), new ItemStick());
            AddOption(new ItemSeed(typeof(Thornleaf), 1), new ItemThornShield(), new ItemThornmail());
            AddOption(new ItemHeartOfThorns());
        }
    }
}
