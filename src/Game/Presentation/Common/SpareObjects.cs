using System.Diagnostics.CodeAnalysis;
using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Resources;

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

    /// <summary>A kept object of the template, its own placement set back to the one the template gives a new object.</summary>
    public bool TryTakeAsNew(Template template, [MaybeNullWhen(false)] out GameObject spare)
    {
        if (!TryTake(out spare))
        {
            return false;
        }
        var original = template.prototype.transform;
        spare.transform.localPosition = original.localPosition;
        spare.transform.localAngle = original.localAngle;
        spare.transform.localScale = original.localScale;
        return true;
    }
}
