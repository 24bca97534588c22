using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI;

/// <summary>Clips its children's drawing and pointer hits to its rectangle.</summary>
public sealed class RectMask2D : Behaviour
{
    internal override bool needsRectTransform => true;
}
