namespace Cavebloom.Core.Model.Run.Saving;

/// <summary>A save file that is damaged, hostile or not a save of this game: it is refused whole.</summary>
public sealed class SaveFileException : Exception
{
    public SaveFileException(string message) : base(message) { }

    public SaveFileException(string message, Exception inner) : base(message, inner) { }
}
