/*
 * A plant that grows from its seed into a mature stage with three harvests: two branches, barkmeal
 * with plated armor, or the boots alone.
 */
using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Frizzlefen;

/// <summary>The slowest seed: it takes 400 to mature.</summary>
[Serializable]
public sealed class Frizzlefen : Plant
{
    public Frizzlefen(Vector2Int pos) : base(pos, new Seed(400))
    {
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            // This option and the next return a single seed, so a harvest replaces the plant at
            // best and does not multiply it.
            AddOption(new ItemSeed(typeof(Frizzlefen), 1), new ItemThickBranch(), new ItemThickBranch());
            AddOption(new ItemSeed(typeof(Frizzlefen), 1), new ItemBarkmeal(), new ItemPlatedArmor());
            AddOption(new ItemStompinBoots());
        }
    }
}
