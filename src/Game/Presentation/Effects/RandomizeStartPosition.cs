using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Nudges its object by a random point of the unit ball, scaled per axis, so repeated pictures do not line up.</summary>
internal sealed class RandomizeStartPosition : Behaviour
{
    public Vector3 amount;

    protected override void Start() => transform.localPosition += VisualRandom.InsideUnitSphere() * amount;
}
