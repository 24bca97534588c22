namespace Cavebloom.Game.Presentation.Input;

/// <summary>An action a view offers while the player stands on its cell.</summary>
internal interface IOnTopActionHandler
{
    string OnTopActionName { get; }

    void HandleOnTopAction();
}
