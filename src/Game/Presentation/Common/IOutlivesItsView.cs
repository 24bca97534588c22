namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// A part shown again that outlives the view it is on, as a creature's markers and death light do: when the view
/// goes, the part is kept for the next of its kind instead of going with it.
/// </summary>
internal interface IOutlivesItsView : IShownAgain
{
    /// <summary>Ends the part's showing at once: it is kept, looking as before its view began to go.</summary>
    void KeepNow();
}
