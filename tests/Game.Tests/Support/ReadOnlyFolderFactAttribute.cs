namespace Cavebloom.Game.Tests.Support;

/// <summary>
/// A test that needs a folder refusing new files. As root, a permission change does not refuse anything and the
/// immutable attribute is used instead; skipped only where neither works (root on a file system without it).
/// </summary>
public sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (!DataFolderTrouble.CanMakeReadOnly)
        {
            Skip = "No way to make a read-only folder here: running as root where the immutable attribute is not available.";
        }
    }
}
