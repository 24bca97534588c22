using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Moves its object steadily, so floating texts rise as they fade.</summary>
internal sealed class Drift : Behaviour
{
    public Vector3 velocity = new(0, 0.8f, 0);

    protected override void Update() => transform.localPosition += velocity * world.time.deltaTime;
}
