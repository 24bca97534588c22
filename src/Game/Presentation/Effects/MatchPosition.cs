using System.Numerics;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Keeps its local x and y on another object's, so a shadow follows its picture's bumps.</summary>
internal sealed class MatchPosition : Behaviour
{
    public Transform? target;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        if (target is { destroyed: false })
        {
            transform.localPosition = new Vector3(target.localPosition.X, target.localPosition.Y, transform.localPosition.Z);
        }
    }
}
