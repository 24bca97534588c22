namespace Cavebloom.Engine.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool vertical => true;
}
