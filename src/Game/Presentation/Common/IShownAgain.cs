using Cavebloom.Engine.Objects;

namespace Cavebloom.Game.Presentation.Common;

/// <summary>
/// A part of a template's object that ends the object's showing: handed <see cref="release"/>, it gives the object
/// back, kept out of the scene, to be shown again instead of destroyed.
/// </summary>
internal interface IShownAgain
{
    Action<GameObject>? release { get; set; }
}
