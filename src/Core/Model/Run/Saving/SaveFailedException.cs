namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A save that could not be written; its message names the file and the reason in words the player can act on.</summary>
public sealed class SaveFailedException : Exception
{
    public SaveFailedException(string path, string reason, Exception? inner = null)
        : base($"Could not save {path}: {reason}.", inner) { }
}
