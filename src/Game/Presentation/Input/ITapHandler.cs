namespace Cavebloom.Game.Presentation.Input;

/// <summary>A view's own answer to a short tap on its entity, instead of the information popup.</summary>
internal interface ITapHandler
{
    void Tapped();
}
