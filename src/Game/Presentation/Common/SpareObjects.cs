using System.Diagnostics.CodeAnalysis;
using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// Objects kept out of the scene once their showing ended, waiting to be shown again, and the one handler that takes
/// them in, made once so that handing it out makes no garbage.
/// </summary>
internal sealed class SpareObjects
{
    private readonly Stack<GameObject> kept = new();

    public SpareObjects() => keep = kept.Push;

    public Action<GameObject> keep { get; }

    public bool TryTake([MaybeNullWhen(false)] out GameObject spare) => kept.TryPop(out spare);
}
