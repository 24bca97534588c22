using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Particles;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>A stone whose glow shows in the caves and rests on the home floor.</summary>
internal sealed class TeleportStoneController : ActorController
{
    public ParticleSystem? particleSystem;

    protected override void OnEnable() => particleSystem?.gameObject.SetActive(GameModel.main?.depth != 0);
}
