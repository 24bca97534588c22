using Cavebloom.Engine.Objects;

namespace Cavebloom.Engine.UI;

public class RectTransform : Transform
{
    internal void CopyRectFrom(RectTransform source)
    {
    }
}
