using Cavebloom.Core.Content.Items;
using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Content.Plants.StoutShrub;

/// <summary>
/// Cheaper to plant; when a planted shrub matures it grows a second, mature shrub beside it, and offers its
/// seeds as a fourth option. The child never grows one of its own.
/// </summary>
[Serializable]
[WaterCost(70)]
public sealed class StoutShrub : Plant
{
    public StoutShrub(Vector2Int pos) : base(pos, new Seed(320))
    {
        stage.NextStage = new Mature(growChild: true);
    }

    public StoutShrub(Vector2Int pos, PlantStage stage) : base(pos, stage) { }

    /// <summary>A shrub that matured before it was put down (a wild one) grows its child now.</summary>
    public override void HandleEnterFloor()
    {
        if (stage is Mature { growChild: true })
        {
            GrowChild();
        }
    }

    /// <summary>The body store moves the child off this cell to the first free cell of its search.</summary>
    private void GrowChild() => floor!.Put(new StoutShrub(pos, new Mature(growChild: false)));

    [Serializable]
    public sealed class Mature : MatureStage
    {
        public readonly bool growChild;

        public Mature(bool growChild)
        {
            this.growChild = growChild;
        }

        public override float StepTime() => 999999;

        protected override void AddHarvestOptions()
        {
            if (growChild)
            {
                var shrub = (StoutShrub)plant!;
                if (shrub.floor != null)
                {
                    shrub.GrowChild();
                }
                AddOption(new ItemSeed(typeof(StoutShrub), 2));
            }
            AddOption(new ItemThicket(MyRandom.Range(9, 13)));
            AddOption(new ItemPrickler(MyRandom.Range(5, 8)));
            AddOption(new ItemHeartyVeggie());
        }
    }
}
