using System.Numerics;
using Cavebloom.Core.Model.Tasks;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>A bat hangs upside down while it waits or sleeps, and turns upright to fly.</summary>
internal sealed class BatController : ActorController
{
    private const float TurnRate = 10f;
    private static readonly Vector3 Hanging = new(1, -1, 1);

    protected override void Update()
    {
        base.Update();
        if (sprite == null)
        {
            return;
        }
        var goal = actor.task is WaitTask or SleepTask ? Hanging : Vector3.One;
        var scale = sprite.transform.localScale;
        sprite.transform.localScale = scale + (goal - scale) * Math.Clamp(TurnRate * world.time.deltaTime, 0f, 1f);
    }
}
