using Cavebloom.Core.Model.Run;
using Cavebloom.Engine.Particles;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Views.Bodies;

/// <summary>A stone whose glow shows in the caves and rests on the home floor.</summary>
internal sealed class TeleportStoneController : ActorController
{
    public const string GlowPart = "Glow";

    public ParticleSystem? particleSystem;

    public override void FillOwnParts(SpriteAtlas atlas) => particleSystem = transform.Find(GlowPart)?.GetComponent<ParticleSystem>();

    protected override void OnEnable() => particleSystem?.gameObject.SetActive(GameModel.main?.depth != 0);
}
