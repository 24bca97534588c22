/*
 * Runs children left to right by making x LinearLayoutGroup's main axis.
 */
namespace Cavebloom.Engine.UI.Layout;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool vertical => false;
}
