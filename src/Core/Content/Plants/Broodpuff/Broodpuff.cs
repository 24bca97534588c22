using Cavebloom.Core.Model.Actors;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.Broodpuff;

/// <summary>No harvest yields its seed: a Leecher worn out by its attacks leaves one.</summary>
[Serializable]
public sealed class Broodpuff : Plant
{
    public Broodpuff(Vector2Int pos) : base(pos, new Seed(320))
    {
        stage.NextStage = new Mature();
    }

    [Serializable]
    public sealed class Mature : MatureStage
    {
        protected override void AddHarvestOptions()
        {
            AddOption(new ItemLeecher(10), new ItemLeecher(10));
            AddOption(new ItemLeecher(7), new ItemBacillomyte());
            AddOption(new ItemBroodleaf());
        }
    }
}
