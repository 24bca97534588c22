using Cavebloom.Core.Content.Creatures.OldDudes;
using Cavebloom.Engine.Events;
using Cavebloom.Game.Presentation.Views.Bodies;

namespace Cavebloom.Game.Presentation.Views.Creatures;

/// <summary>Choosing the old wanderer makes him show the whole floor at once.</summary>
internal sealed class OldDudeController : ActorController
{
    public override void HandleInteracted(PointerEventData? pointerData) => ((OldDude)actor).RevealFloor();
}
