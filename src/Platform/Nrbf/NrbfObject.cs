namespace Cavebloom.Platform.Nrbf;

/// <summary>
/// A node of the graph the writer turns into records. Member and element values are null, a string, a boxed
/// primitive of the declared primitive type, or another node.
/// </summary>
public abstract class NrbfObject
{
    private protected NrbfObject()
    {
    }
}
