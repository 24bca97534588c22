namespace Cavebloom.Engine.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool vertical => false;
}
