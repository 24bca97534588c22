/*
 * Stacks children downward by making y LinearLayoutGroup's main axis.
 */
namespace Cavebloom.Engine.UI.Layout;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool vertical => true;
}
