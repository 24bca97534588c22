using Cavebloom.Engine.Objects;
using Cavebloom.Engine.Rendering;

namespace Cavebloom.Game.Presentation.Effects;

/// <summary>Shows one of its pictures, picked at random when it starts.</summary>
internal sealed class SpriteRandomizer : Behaviour
{
    public SpriteRenderer? renderer;
    public Sprite[] sprites = [];

    protected override void Start()
    {
        renderer ??= GetComponent<SpriteRenderer>();
        if (renderer != null && sprites.Length > 0)
        {
            renderer.sprite = VisualRandom.Pick(sprites);
        }
    }
}
