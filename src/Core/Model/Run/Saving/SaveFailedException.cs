namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A save that could not be written, naming the file and the reason in words the player can act on.</summary>
public sealed class SaveFailedException : Exception
{
    public SaveFailedException(string path, string reason, Exception? inner = null)
        : base($"Could not save {path}: {reason}.", inner)
    {
        this.path = path;
        this.reason = reason;
    }

    public string path { get; }
    public string reason { get; }
}
