/*
 * A plant that starts as a seed and matures into a stage with three harvest options: seeds with a
 * stick, a seed with the leaf and wreath, or the rod alone.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Wildwood;

[Serializable]
public sealed class Wildwood : Plant
{
    public Wildwood(Vector2Int pos) : base(pos, new Seed(320))
    {
        // Needs the stage set by the base constructor.
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemSeed(typeof(Wildwood), 2), new ItemStick());
            AddOption(new ItemSeed(typeof(Wildwood), 1), new ItemWildwoodLeaf(3), new ItemWildwoodWreath());
            AddOption(new ItemWildwoodRod());
        }
    }
}
