using Cavebloom.Core.Model.Actors;
using Cavebloom.Core.Model.Random;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Core.Model.Tasks.Movement;
using Cavebloom.Platform.Geometry;

namespace Cavebloom.Core.Tests.Fixtures;

/// <summary>An actor that, whenever its plan runs out, either rests a few turns or takes a random step.</summary>
public sealed class Wanderer : Actor
{
    public Wanderer(Vector2Int pos) : base(pos) { }

    public override float Step()
    {
        if (task == null)
        {
            task = MyRandom.Range(0, 2) == 0 ? new WaitTask(this, MyRandom.Range(1, 4)) : new MoveRandomlyTask(this);
        }
        return base.Step();
    }
}
